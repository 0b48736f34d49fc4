using System.CommandLine;

namespace Vantor.Tools.Touring;

public static class TourCommand
{
    public static Command Create()
    {
        string[] all = [.. Tour.Legs.Select(leg => leg.Name)];
        var folder = new Argument<DirectoryInfo>("DIR");
        var only = new Option<string[]>("--only")
        {
            Description = "Walk only these legs",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("tour", "Save a picture of every screen") { folder, only.AcceptOnlyFromAmong(all) };
        var starter = new GameStarter(command);
        command.SetAction(arguments =>
        {
            var legs = arguments.GetValue(only) is [_, ..] chosen ? chosen : all;
            Tour.Take(legs, arguments.GetRequiredValue(folder).FullName, () => starter.Start(arguments, hurries: true));
        });
        return command;
    }
}
