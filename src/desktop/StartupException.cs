namespace Vantor.Desktop;

/// <summary>The machine lacks something that the game needs. The message is one line, written for a player.</summary>
public sealed class StartupException(string message) : Exception(message);
