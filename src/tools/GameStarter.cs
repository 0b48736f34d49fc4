using System.CommandLine;
using Vantor.Desktop;
using Vantor.Desktop.Bluetooth;
using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Game;

namespace Vantor.Tools;

/// <summary>The options of a command that runs the game, and the games that they describe.</summary>
public sealed class GameStarter
{
    private const float HurriedFrameSeconds = 1f / 60f;

    private readonly GameCommandLine _options;
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window, and so without 3D pictures",
    };

    public GameStarter(Command command)
    {
        _options = new GameCommandLine(command);
        command.Options.Add(_headless);
    }

    /// <summary>An installed game with no scene loaded yet. Without --data-dir it gets a temporary folder.</summary>
    /// <param name="hurries">Runs as fast as it can, and draws only the pictures that are asked for.</param>
    public IGameLoop Start(ParseResult arguments, bool hurries = false)
    {
        var options = _options.Read(arguments, TemporaryFolder);
        IGameLoop game = arguments.GetValue(_headless)
            ? StartHeadless(options)
            : new DesktopGame(options)
            {
                IsDrawing = !hurries,
                FixedFrameSeconds = hurries ? HurriedFrameSeconds : null,
            };
        BackendConnection.Open(game.App, options.Server);
        ToyConnection.Open(options.SimulatesToys);
        VantorGame.Install(game.App);
        return game;
    }

    private static HeadlessGame StartHeadless(GameOptions options)
    {
        var game = new HeadlessGame(new HeadlessHost(options.DataDirectory));
        game.Host.Window.Size = new Vector2(options.Size.Width, options.Size.Height);
        StoredQuality.Apply(game.App, options.Quality);
        if (options.Link is { } link)
            game.App.Get<DeepLinks>().Receive(link);
        return game;
    }

    private static string TemporaryFolder()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        return folder.FullName;
    }
}
