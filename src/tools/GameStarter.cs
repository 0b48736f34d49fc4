using System.CommandLine;
using Vantor.Engine.Hosting;
using Vantor.Game;

namespace Vantor.Tools;

/// <summary>The options of a command that runs the game, and the game that they describe.</summary>
public sealed class GameStarter
{
    private readonly Option<bool> _headless = new("--headless")
    {
        Description = "Run without a window, and so without 3D pictures",
    };

    public GameStarter(Command command) => command.Options.Add(_headless);

    /// <summary>An installed game with no scene loaded yet. Without --data-dir it gets a temporary folder.</summary>
    public IGameLoop Start(ParseResult arguments)
    {
        var game = new HeadlessGame();
        VantorGame.Install(game.App);
        return game;
    }
}
