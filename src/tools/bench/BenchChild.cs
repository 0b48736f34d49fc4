using System.Diagnostics;
using System.Text.Json;

namespace Vantor.Tools.Bench;

/// <summary>
/// Runs one benchmark in a process of its own, so that what it measures (a first launch, a peak of memory) is not
/// coloured by the runs before it. Its output is passed through, and its last line is its figures.
/// </summary>
internal static class BenchChild
{
    /// <param name="what">Names the run in the error, as in "The Low run".</param>
    public static T Run<T>(string what, params string[] benchArguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        start.ArgumentList.Add("bench");
        foreach (var argument in benchArguments)
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        var last = "";
        while (child.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            last = line;
        }
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"{what} failed with exit code {child.ExitCode}.");
        return JsonSerializer.Deserialize<T>(last)!;
    }
}
