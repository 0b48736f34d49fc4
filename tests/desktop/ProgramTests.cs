/*
 * Runs the built program as a process of its own and judges it from outside, by its window, exit
 * code, error output and log. One test sends it input on the virtual display and then asks it to
 * end; the other gives it an option or environment it cannot start with, and expects a single line
 * of explanation. Start launches it for both.
 */
using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Tests.Desktop;

[Collection(nameof(VirtualDisplay))]
public sealed class ProgramTests(VirtualDisplay display)
{
    [WindowFact]
    public void The_program_opens_its_window_takes_input_and_quits_cleanly_when_asked()
    {
        var folder = display.NewDataFolder();
        using var program = Start($"--data-dir {folder} --size 800x600");
        try
        {
            var window = display.FocusWindow();
            Assert.Contains("800x600", display.Send($"getwindowgeometry {window}"));
            // The wait at the end gives the program time to fail on the input before it is
            // checked.
            display.Send("mousemove 5 5 click 1 click 5 key x sleep 4");
            Assert.False(program.HasExited);
        }
        finally
        {
            // Runs even after a failed assertion, so that no program is left behind on the
            // display.
            VirtualDisplay.Terminate(program);
        }

        Assert.Equal((0, ""), (program.ExitCode, program.StandardError.ReadToEnd()));
        Assert.False(File.Exists(Path.Combine(folder, "errors.log")));
    }

    [WindowTheory]
    [InlineData("--turbo", null, null, "--turbo")]
    [InlineData("--size 1280", null, null, "not a window size")]
    [InlineData("--quality ultra", null, null, "ultra")]
    [InlineData("--camera /no/such/code.png", null, null, "cannot be read as a PNG or JPEG")]
    [InlineData("", "DISPLAY", "", "no display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void What_stops_the_start_is_told_in_one_line(string options, string? variable, string? value, string told)
    {
        using var program = Start($"--data-dir {display.NewDataFolder()} {options}", variable, value);
        // A program that starts in spite of its arguments would not end by itself. Killed after a
        // minute, it has an exit code outside 1 to 2, so the test fails instead of hanging.
        if (!program.WaitForExit(TimeSpan.FromSeconds(60)))
            program.Kill();

        var lines = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains(told, Assert.Single(lines));
        Assert.InRange(program.ExitCode, 1, 2);
    }

    private static Process Start(string options, string? variable = null, string? value = null)
    {
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(DesktopGame).Assembly.Location}\" {options}")
        {
            RedirectStandardError = true,
        };
        // Changes the variable for this process only; an empty string is set as such, and only a
        // null name leaves the environment alone.
        if (variable is not null)
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }
}
