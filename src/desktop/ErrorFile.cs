namespace Vantor.Desktop;

/// <summary>Appends errors that nothing caught to a file in the data folder, for a player to send in.</summary>
internal sealed class ErrorFile : IDisposable
{
    private readonly string _path;

    // A fault in a per-frame hook would otherwise fill the disk.
    private readonly HashSet<string> _written = [];

    public ErrorFile(string dataDirectory)
    {
        _path = Path.Combine(dataDirectory, "errors.log");
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public void Append(Exception error)
    {
        var text = error.ToString();
        lock (_written)
        {
            if (!_written.Add(text))
                return;

            try
            {
                File.AppendAllText(_path, $"{DateTime.UtcNow:u} {text}\n\n");
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine(text);
            }
        }
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnCrash;

    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) => Append((Exception)crash.ExceptionObject);
}
