/*
 * Defines the options shared by commands that open the window, and turns their parsed values into
 * GameOptions. The constructor adds them to a command, Run parses the arguments and invokes that
 * command's action, and the action calls Read on the same instance, because values are looked up
 * by option object. Errors that the custom parsers add stop Run before the action, so Read sees
 * only values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Vantor.Desktop;

/// <summary>The options of every command that opens the game's window.</summary>
public sealed class GameCommandLine
{
    private const int BadUsage = 2;
    private const int CouldNotStart = 1;

    private readonly Option<string> _dataDirectory = new("--data-dir")
    {
        Description = "Where settings, tracks and the account are kept",
        HelpName = "DIR",
    };

    /// <summary>
    /// Nullable, so that Read can tell a missing option from a size and keep the default.
    /// </summary>
    private readonly Option<(int, int)?> _size = new("--size")
    {
        Description = "The window's size, such as 1280x720",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Fill the screen" };

    /// <summary>
    /// The accepted words must be names of QualityChoice members, ignoring case, since Read passes
    /// them to Enum.Parse.
    /// </summary>
    private readonly Option<string> _quality = new Option<string>("--quality")
    {
        Description = "Graphics quality; remembered for later runs",
    }.AcceptOnlyFromAmong("normal", "low");

    private readonly Option<Uri> _server = new("--server")
    {
        Description = "Play on a shared server, such as http://192.168.1.20:3000",
        HelpName = "URL",
        CustomParser = ParseServer,
    };

    private readonly Option<string> _toy = new Option<string>("--toy")
    {
        Description = "Drive real toy cars over Bluetooth, or simulated ones",
    }.AcceptOnlyFromAmong("bluetooth", "simulated");

    private readonly Option<string> _camera = new("--camera")
    {
        Description = "Show this PNG or JPEG picture in place of the webcam",
        HelpName = "FILE",
    };

    private readonly Option<string> _link = new("--link")
    {
        Description = "Open a shared link, such as a track's, once the menu is up",
        HelpName = "URL",
    };

    private readonly Option<bool> _developer = new("--dev")
    {
        Description = "Turn on the console (backquote), the log and the developer keys",
    };

    /// <summary>Adds the options to a command.</summary>
    public GameCommandLine(Command command)
    {
        foreach (
            var option in (Option[])
                [_dataDirectory, _size, _fullscreen, _quality, _server, _link, _toy, _camera, _developer]
        )
            command.Options.Add(option);
    }

    /// <summary>Runs a command and gives its exit code. Bad usage and a failure to start each print one line.</summary>
    public static int Run(Command command, string[] args)
    {
        var parsed = command.Parse(args);
        // Only the first error is shown, and the action does not run.
        if (parsed.Errors is [var first, ..])
            return Fail($"{first.Message} Try --help.", BadUsage);

        try
        {
            // The library's own handler would catch exceptions first; turned off, it lets a
            // StartupException reach the catch below. Other exceptions pass on to the caller.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            return Fail(error.Message, CouldNotStart);
        }
    }

    /// <param name="defaultDataDirectory">Gives a folder to use without --data-dir, in place of the user's own.</param>
    public GameOptions Read(ParseResult parsed, Func<string>? defaultDataDirectory = null)
    {
        var defaults = new GameOptions();
        // The folder comes from --data-dir, else from the caller's function, which runs only when
        // the option is absent, else from the defaults. A null quality means no new choice, not
        // Normal.
        return defaults with
        {
            DataDirectory = parsed.GetValue(_dataDirectory) ?? defaultDataDirectory?.Invoke() ?? defaults.DataDirectory,
            Size = parsed.GetValue(_size) ?? defaults.Size,
            IsFullscreen = parsed.GetValue(_fullscreen),
            Quality = parsed.GetValue(_quality) is { } name ? Enum.Parse<QualityChoice>(name, ignoreCase: true) : null,
            Server = parsed.GetValue(_server),
            SimulatesToys = parsed.GetValue(_toy) == "simulated",
            CameraPicture = parsed.GetValue(_camera),
            Link = parsed.GetValue(_link),
            IsDeveloper = parsed.GetValue(_developer),
        };
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        const int Longest = 16384;
        var text = argument.Tokens[0].Value;
        // Needs exactly two parts, each a side in range: 1280x720 passes, while 1280, 1280x720x2
        // and 0x720 are refused.
        if (text.Split('x', 'X') is [var w, var h] && IsSide(w, out var width) && IsSide(h, out var height))
            return (width, height);

        argument.AddError($"'{text}' is not a window size, such as 1280x720.");
        return null;

        static bool IsSide(string digits, out int side) => int.TryParse(digits, out side) && side is > 0 and <= Longest;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // localhost:3000 is refused, as it parses with localhost for its scheme. A query is
        // refused too, while a path is allowed.
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url is { Scheme: "http" or "https", Query: "" })
            return url;

        argument.AddError($"'{text}' is not a server's address, such as http://192.168.1.20:3000.");
        return null;
    }

    private static int Fail(string message, int exitCode)
    {
        // A message of several lines is joined with spaces, to keep to one printed line.
        Console.Error.WriteLine(string.Join(' ', message.Split('\n', StringSplitOptions.TrimEntries)));
        return exitCode;
    }
}
