using Vantor.Engine.Console;

namespace Vantor.Engine;

/// <summary>Writes to the current game's log. A worker thread takes <see cref="App.Log"/> with it instead.</summary>
public static class Log
{
    public static void Info(string text) => App.Current.Log.Write(LogLevel.Info, text);

    public static void Warning(string text) => App.Current.Log.Write(LogLevel.Warning, text);

    public static void Error(string text) => App.Current.Log.Write(LogLevel.Error, text);

    /// <summary>Records an error that the caller has dealt with.</summary>
    public static void Error(Exception error) => Error(error.ToString());
}
