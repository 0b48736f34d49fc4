/*
 * Defines the command that runs the server from a terminal. Create declares the options and an
 * action that turns their parsed values into BackendOptions; ServeAsync then starts the backend,
 * prints its address and holds it open until the token is cancelled. ParseHost runs during
 * parsing, so a bad address ends as a parse error and the action does not start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>Runs the backend alone, without a window, until it is interrupted.</summary>
internal static class ServeCommand
{
    public static Command Create()
    {
        var host = new Option<IPAddress>("--host")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in",
            HelpName = "ADDRESS",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = ParseHost,
        };
        var port = new Option<ushort>("--port")
        {
            Description = "The port to listen on; 0 takes a free one",
            HelpName = "N",
            DefaultValueFactory = _ => BackendOptions.DefaultPort,
        };
        // With no default factory, an absent option reads as null, and the action falls back to
        // the directory of a new GameOptions.
        var data = new Option<string>("--data-dir")
        {
            Description = "Where accounts, tracks and times are kept",
            HelpName = "DIR",
        };

        var command = new Command("serve", "Run the server alone, for several players") { host, port, data };
        command.SetAction(
            (parsed, interrupted) =>
                ServeAsync(
                    new BackendOptions
                    {
                        DataDirectory = BackendConnection.FolderIn(
                            parsed.GetValue(data) ?? new GameOptions().DataDirectory
                        ),
                        ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
                        Host = parsed.GetRequiredValue(host),
                        Port = parsed.GetValue(port),
                        Log = Console.Error.WriteLine,
                    },
                    interrupted
                )
        );
        return command;
    }

    private static async Task ServeAsync(BackendOptions options, CancellationToken interrupted)
    {
        await using var backend = await BackendConnection.StartAsync(options);
        Console.WriteLine($"Serving at {backend.Address}");
        // Cancellation ends this wait without an exception, so the method returns normally and
        // `await using` disposes the backend on the way out.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static IPAddress? ParseHost(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // TryParse reads literal addresses and looks up no names, so this name is matched by hand.
        if (text == "localhost")
            return IPAddress.Loopback;
        // A failed parse leaves address null; the added error is what rejects the command line.
        if (!IPAddress.TryParse(text, out var address))
            argument.AddError($"'{text}' is not an IP address, such as 0.0.0.0.");
        return address;
    }
}
