/*
 * Builds the script command, which starts a game from its arguments, lets English targets match
 * translated text, and plays the file's lines through a Driver.
 */
using System.CommandLine;
using Vantor.Game;

namespace Vantor.Tools.Scripts;

public static class ScriptCommand
{
    public static Command Create()
    {
        var file = new Argument<FileInfo>("FILE").AcceptExistingOnly();
        var command = new Command("script", "Play a script; exit with 1 at the first step that fails") { file };
        var starter = new GameStarter(command);
        command.SetAction(arguments =>
        {
            using var game = starter.Start(arguments);
            VantorGame.Start(game.App);
            game.App.Get<EnglishTargets>().AreTranslated = true;
            // ReadLines is lazy, so the file is read while its steps play.
            new ScriptPlayer(new Driver(game), Console.Out).Play(
                File.ReadLines(arguments.GetRequiredValue(file).FullName)
            );
        });
        return command;
    }
}
