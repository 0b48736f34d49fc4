using System.Diagnostics;

namespace Vantor.Tests;

/// <summary>
/// The test assembly's entry point. Run with arguments, it plays one piece of the game in a process of its own, so
/// that a test can kill it at any moment; the test runner itself never passes any.
/// </summary>
public static class ChildProgram
{
    public static int Main(string[] args) =>
        args switch
        {
            [Game.Editor.InterruptedSaveTests.ChildName, var folder] => Game.Editor.InterruptedSaveTests.SaveForever(
                folder
            ),
            _ => 0,
        };

    /// <summary>Starts this assembly as a child with the arguments given; its standard output is redirected.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(ChildProgram).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
