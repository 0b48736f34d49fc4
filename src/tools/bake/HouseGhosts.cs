using System.CommandLine;
using System.IO.Compression;
using Vantor.Engine.Hosting;
using Vantor.Engine.Storage;
using Vantor.Game;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Server.Seeding;
using Vantor.Tools.Driving;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Bake;

/// <summary>
/// Drives every house driver round every seeded track as a time trial, in the driver's car for that type of track, at
/// the driver's level and pace, and keeps each run as the ghost that the server puts on the track's board. The runs
/// are those of the game's own race, its recorder and all, with the driver's hands given to the AI.
/// </summary>
public static class HouseGhosts
{
    private const string Folder = "ghosts";
    private const float AfterTheLine = 7.5f;

    // The slowest house driver on the longest track takes under three minutes.
    private const float LongestRun = 400f;

    public static Command Create()
    {
        var command = new Command(
            "ghosts",
            "Drive the house drivers round the seeded tracks as this build has them, and keep their runs"
        );
        command.SetAction(_ => Bake(Path.Combine(BakeCommand.RepositoryRoot(), "content")));
        return command;
    }

    private static void Bake(string content)
    {
        using var game = new HeadlessGame();
        game.App.Random = new Random(1);
        VantorGame.Install(game.App);
        game.Await(VehicleConfigs.Load());

        var drivers = HouseDriver.ReadAll(content);
        var known = BakeManifest.Read(content);
        var tracks = new Dictionary<string, BakedTrack>();
        foreach (var track in SeededTrack.All)
        {
            RefuseIfRebaked(game, content, track.Id);
            var ghosts = new Dictionary<string, string>();
            foreach (var driver in drivers)
            {
                if (CarFor(driver, track.Metadata.TrackType) is not { } car)
                    continue;
                var (run, respawns) = Drive(game, track, car, driver);
                var name = $"{Folder}/{track.Id}/{driver.ShortId}.dat.gz";
                AtomicFile.Write(Path.Combine(BakeManifest.Folder(content), name), Packed(run.ToByteArray()));
                ghosts[driver.ShortId] = name;
                var note = respawns > 0 ? $", put back on the road {respawns} times" : "";
                Console.WriteLine($"{track.Id, -20} {driver.Name, -13} {car, -11} {run.RaceFinishTime, 7:F2} s{note}");
            }
            tracks[track.Id] = (known.Tracks.GetValueOrDefault(track.Id) ?? new BakedTrack()) with { Ghosts = ghosts };
        }

        var manifest = new BakeManifest(tracks);
        manifest.Write(content);
        ForgetOthers(content, manifest);
    }

    /// <summary>The driver's car that may race on this type of track; each driver has one for each type.</summary>
    private static string? CarFor(HouseDriver driver, TrackType type) =>
        driver.Cars.FirstOrDefault(id =>
            Array.Find(VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles, car => car.Identifier == id)
                is { } car
            && car.ValidTrackTypes.Contains(type)
        );

    private static (VehicleRecording Run, int Respawns) Drive(
        HeadlessGame game,
        SeededTrack track,
        string car,
        HouseDriver driver
    )
    {
        var timeTrial = new SeededRace(track.Id)
        {
            EventType = EventType.TimeTrial,
            Vehicle = car,
            Level = driver.Level,
            OnRaceComplete = static (_, _) => { },
        };
        var race = game.Await(RaceStartup.Begin(timeTrial), seconds: 300f);
        game.RunUntil(() => FreeRace.SkipToStart(race), seconds: 60f);
        game.App.Console.Execute("autodrive");
        var player = race.PlayerVehicle!;
        player.VehicleAI.Pace = (float)driver.Pace;
        var respawns = 0;
        player.OnRespawnStarted += () => respawns++;

        game.RunUntil(() => player.RaceState.HasFinished, LongestRun);
        game.RunFor(AfterTheLine);
        var run = new VehicleRecording(race.PlayerRecording!.ToByteArray());
        race.ResetForRestart();
        game.Step();
        return (run, respawns);
    }

    // The race loads its track from the copy of content/ beside this program, which the build makes.
    private static void RefuseIfRebaked(HeadlessGame game, string content, string id)
    {
        var save = TrackStage.PathOfSave(id);
        if (File.ReadAllText(Path.Combine(content, save)) != game.App.Content.Files.ReadText(save))
            throw new StepFailedException(
                $"content/{save} has changed since this build; build again, then bake the ghosts."
            );
    }

    private static byte[] Packed(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.SmallestSize))
            zip.Write(bytes);
        return packed.ToArray();
    }

    // Ghosts of tracks or drivers that are gone.
    private static void ForgetOthers(string content, BakeManifest manifest)
    {
        var folder = Path.Combine(BakeManifest.Folder(content), Folder);
        var kept = manifest
            .Tracks.Values.SelectMany(track => track.Ghosts.Values)
            .Select(name => Path.GetFullPath(Path.Combine(BakeManifest.Folder(content), name)))
            .ToHashSet();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!kept.Contains(Path.GetFullPath(file)))
                File.Delete(file);
        }
    }
}
