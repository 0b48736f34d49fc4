/*
 * Builds the "tour" command, which turns its arguments into a call of Tour.Take. The game is
 * started through a callback that Take runs once per leg, so every fresh game gets the language
 * set anew by Speaking before its leg begins.
 */
using System.CommandLine;
using Vantor.Engine.Hosting;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

public static class TourCommand
{
    public static Command Create()
    {
        // Serves twice: as the values that --only accepts, and as the default when none is given.
        string[] all = [.. Tour.Legs.Select(leg => leg.Name)];
        var folder = new Argument<DirectoryInfo>("DIR");
        var only = new Option<string[]>("--only")
        {
            Description = "Walk only these legs",
            AllowMultipleArgumentsPerToken = true,
        };
        var language = new Option<string?>("--language")
        {
            Description = "Walk it in this language, by code as in content/languages (such as de or ru)",
        };
        var command = new Command("tour", "Save a picture of every screen")
        {
            folder,
            only.AcceptOnlyFromAmong(all),
            language,
        };
        var starter = new GameStarter(command);
        command.SetAction(arguments =>
        {
            // The pattern matches an array with at least one element, so a null and an empty array
            // both fall back to all the legs.
            var legs = arguments.GetValue(only) is [_, ..] chosen ? chosen : all;
            var code = arguments.GetValue(language);
            Tour.Take(
                legs,
                arguments.GetRequiredValue(folder).FullName,
                () => Speaking(code, starter.Start(arguments, hurries: true))
            );
        });
        return command;
    }

    /// <summary>The game with the language chosen and stored, as if the player had picked it at the first start.</summary>
    private static IGameLoop Speaking(string? code, IGameLoop game)
    {
        if (code is null)
            return game;

        var localiser = game.App.Localiser;
        localiser.SetLanguage(code);
        // Reading the language back shows whether the code was taken. The comparison is exact, so
        // upper and lower case count.
        if (localiser.Language.Code != code)
        {
            // The caller has not received the game yet and cannot dispose of it, so it is done
            // here before the throw. The message is built afterwards from the localiser, which is
            // still held.
            game.Dispose();
            var known = string.Join(", ", localiser.Languages.Select(language => language.Code));
            throw new ArgumentException($"There is no language \"{code}\"; there are {known}.");
        }
        // The preference stores the language's name, not the code given on the command line.
        game.App.Preferences.Set(LanguageSelectorUI.LanguageKey, localiser.Language.Name);
        game.App.Get<EnglishTargets>().AreTranslated = true;
        return game;
    }
}
