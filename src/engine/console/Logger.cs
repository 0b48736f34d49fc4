namespace Vantor.Engine.Console;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>A game's log and its recent history. Safe to use from any thread.</summary>
public sealed class Logger
{
    private const int HistoryLength = 1000;

    private readonly Queue<LogEntry> _history = new();

    public event Action<LogEntry>? Written;

    /// <summary>An exception that nothing caught. Raised even while the log is switched off.</summary>
    public event Action<Exception>? Unhandled;

    public bool IsEnabled { get; set; } = true;

    public IReadOnlyList<LogEntry> History
    {
        get
        {
            lock (_history)
                return [.. _history];
        }
    }

    public void Write(LogLevel level, string text)
    {
        if (!IsEnabled)
            return;

        var entry = new LogEntry(level, text);
        lock (_history)
        {
            if (_history.Count == HistoryLength)
                _history.Dequeue();
            _history.Enqueue(entry);
        }
        Written?.Invoke(entry);
    }

    public void ReportUnhandled(Exception error)
    {
        Write(LogLevel.Error, error.ToString());
        Unhandled?.Invoke(error);
    }

    /// <summary>Runs game code in such a way that its failure does not end the frame.</summary>
    internal void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            ReportUnhandled(error);
        }
    }
}
