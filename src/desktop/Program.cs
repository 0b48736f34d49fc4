/*
 * Starts the game when no subcommand is named, and returns the exit code that GameCommandLine.Run
 * gives.
 */
using System.CommandLine;
using Vantor.Desktop;
using Vantor.Desktop.Bluetooth;
using Vantor.Game;

var play = new RootCommand("Vantor Racing") { ServeCommand.Create() };
var options = new GameCommandLine(play);
play.SetAction(parsed => Play(options.Read(parsed)));
return GameCommandLine.Run(play, args);

static void Play(GameOptions options)
{
    using var game = new DesktopGame(options);
    BackendConnection.Open(game.App, options.Server);
    ToyConnection.Open(options.SimulatesToys);
    VantorGame.Install(game.App);
    VantorGame.Start(game.App);
    game.Run();
    // A backend that fails to start only makes the game quit, so its StartupException is rethrown
    // here for GameCommandLine.Run to print.
    game.App.Get<BackendConnection>().ThrowIfFailed();
}
