/*
 * Holds the table of named legs and walks the chosen ones in turn, each in a game of its own.
 * TourCommand reads the names from the table for its option and hands Take the chosen names, the
 * folder and a way to start a game.
 */
using Vantor.Engine.Hosting;
using Vantor.Tools.Driving;
using Vantor.Tools.Scripts;
using Vantor.Tools.Showcase;

namespace Vantor.Tools.Touring;

/// <summary>Takes a picture of every screen. Each leg starts in a fresh game with no scene loaded.</summary>
public static class Tour
{
    /// <summary>
    /// Names must be unique, because Take looks a leg up with Single, which throws on a duplicate
    /// as it does on an unknown name. A new entry is offered by the command line without further
    /// changes.
    /// </summary>
    public static IReadOnlyList<(string Name, Action<Driver> Walk)> Legs { get; } =
    [
        ("kit", KitSheet.Walk),
        ("themes", SceneryShowcase.Walk),
        ("system", SystemSheet.Walk),
        ("startup", StartupTour.Walk),
        ("account", AccountTour.Walk),
        ("events", EventsTour.Walk),
        ("events-low", EventsTour.WalkLowQuality),
        ("garage", GarageTour.Walk),
        ("garage-tab", GarageTabTour.Walk),
        ("crate", CrateTour.Walk),
        ("island", IslandShowcase.Walk),
        ("driving", DrivingTour.Walk),
        ("race", RaceTour.Walk),
        ("pieces", PieceSheets.Walk),
        ("tracks", SeededTrackTour.Walk),
        ("remote", RemoteTour.Walk),
        ("room", RoomTour.Walk),
        ("cars", CarSheets.Walk),
        ("results", ResultsTour.Walk),
        ("editor", EditorTour.Walk),
        ("publishing", EditorTour.Publish),
        ("social", SocialTour.Walk),
        ("rewards", RewardsTour.Walk),
        ("crowd", CrowdTour.Walk),
    ];

    public static void Take(IEnumerable<string> legs, string folder, Func<IGameLoop> startGame)
    {
        foreach (var name in legs)
        {
            Console.WriteLine(name);
            // Disposed at the end of each pass, before the next leg starts its game, and also when
            // a leg throws. An exception is not caught here, so it ends the tour and the legs
            // after it are not walked.
            using var game = startGame();
            Legs.Single(leg => leg.Name == name).Walk(new Driver(game) { ShotFolder = folder });
        }
    }
}
