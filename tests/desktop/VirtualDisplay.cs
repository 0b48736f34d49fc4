using System.Diagnostics;
using System.Runtime.InteropServices;
using Vantor.Desktop;

namespace Vantor.Tests.Desktop;

/// <summary>An X server for the window tests alone. They take turns, since they share its mouse and keyboard.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;
    private readonly DirectoryInfo _folders = Directory.CreateTempSubdirectory("vantor-");

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1280x720x24");
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        _server = Process.Start(start)!;
        var name = $":{_server.StandardOutput.ReadLine()}";

        // Child processes get the runtime's copy of the environment, and native libraries read the C one.
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        Environment.SetEnvironmentVariable("DISPLAY", name);
        SetNativeVariable("DISPLAY", name, overwrite: 1);
    }

    public string NewDataFolder() => Path.Combine(_folders.FullName, Path.GetRandomFileName());

    public DesktopGame Open(GameOptions? options = null) =>
        new(options ?? new GameOptions { DataDirectory = NewDataFolder() });

    /// <summary>Runs xdotool to its end, and gives what it printed.</summary>
    public string Send(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("timeout", $"30 xdotool {commands}") { RedirectStandardOutput = true }
        )!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {commands} failed");
        return output.Trim();
    }

    /// <summary>Waits for the game's window, puts it in the top left corner and gives it the keyboard.</summary>
    public string FocusWindow()
    {
        var window = Send("search --sync --onlyvisible --name \"^Vantor Racing$\"");
        Send($"windowmove {window} 0 0 windowfocus --sync {window}");
        return window;
    }

    public void Dispose()
    {
        // Asked politely, it takes its socket away with it.
        if (_server is not null)
            Terminate(_server);
        _folders.Delete(recursive: true);
    }

    public static void Terminate(Process process)
    {
        const int TerminationSignal = 15;
        Signal(process.Id, TerminationSignal);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);
}

[CollectionDefinition(nameof(VirtualDisplay))]
public sealed class VirtualDisplayCollection : ICollectionFixture<VirtualDisplay>;

public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
