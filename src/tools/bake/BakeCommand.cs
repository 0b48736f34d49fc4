/*
 * Builds each track design in turn on one shared stage and writes its save, its picture and its
 * index entry into the repository's content/tracks. Bake hands the design to TrackBuilder, then
 * reads the metadata and the picture off the same layout, so both must be taken before the next
 * design replaces it. A design that fails ends the run: files of earlier designs are already
 * written by then, but index.json is not.
 */
using System.CommandLine;
using Vantor.Desktop;
using Vantor.Engine.Storage;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Bake;

/// <summary>Turns the designs in content/tracks/designs into the saves, pictures and index that the server publishes.</summary>
public static class BakeCommand
{
    private const int PictureWidth = 768;
    private const int PictureHeight = 432;
    private const int PictureQuality = 82;

    public static Command Create()
    {
        var command = new Command("bake", "Remake the seeded tracks' saves and pictures from their designs");
        command.Subcommands.Add(HouseGhosts.Create());
        var starter = new GameStarter(command);
        command.SetAction(arguments =>
        {
            using var game = starter.Start(arguments, hurries: true);
            try
            {
                Bake(
                    new Driver(game),
                    Path.Combine(RepositoryRoot(), "content", "tracks"),
                    takesPictures: game is DesktopGame
                );
            }
            catch (InvalidDataException fault)
            {
                // TrackBuilder reports a bad design or an unknown piece as InvalidDataException;
                // only its message goes on to the tools' own failure.
                throw new StepFailedException(fault.Message);
            }
        });
        return command;
    }

    private static void Bake(Driver driver, string folder, bool takesPictures)
    {
        var stage = new TrackStage(driver);
        var index = new List<string>();
        // Designs are read from the copy of content/ beside the program but results go to the
        // repository, so an edited design counts only after a build has copied it.
        foreach (var (id, design) in TrackDesign.ReadAll(driver.App.Content.Files))
        {
            var save = driver.Await(TrackBuilder.Build(stage.Layout, design));
            // Checked before this design writes anything, so an open track leaves its earlier
            // files as they were.
            if (!stage.Layout.IsTrackCompleted)
                throw TrackBuilder.Fault(
                    design,
                    $"it ends {GapOf(stage.Layout):F0} m from its start, and not on a finish piece"
                );

            AtomicFile.Write(Path.Combine(folder, id + TrackSaveEntry.SaveExtension), SaveJson.Write(save));
            index.Add(
                SaveJson.Write(
                    new
                    {
                        id,
                        name = design.Name,
                        isTutorial = design.IsTutorial,
                        metadata = MetadataOf(stage.Layout, design),
                    }
                )
            );
            // Without a desktop game there is no capture, and a picture from an earlier bake stays
            // in place.
            if (takesPictures)
                AtomicFile.Write(Path.Combine(folder, $"{id}.jpg"), Photograph(stage));
            Console.WriteLine($"{id}: {save.TrackPieces.Length} pieces, {save.DecorationPieces.Length} decorations");
        }
        AtomicFile.Write(Path.Combine(folder, "index.json"), $"[\n  {string.Join(",\n  ", index)}\n]\n");
    }

    private static Vector3 GapOf(TrackLayout layout) =>
        layout.TrackPieces[^1].LastSplinePoint - layout.TrackPieces[0].FirstSplinePoint;

    /// <summary>
    /// Length counts pieces, not metres. A track that isn't a circuit gets one lap here, whatever
    /// the design asks for.
    /// </summary>
    private static TrackMetadata MetadataOf(TrackLayout layout, TrackDesign design) =>
        new()
        {
            TrackState = layout.CurrentTrackState,
            Length = layout.TrackPieces.Count,
            EventType = design.Event,
            StoredNumberOfLaps = layout.CurrentTrackState == TrackState.Circuit ? design.Laps : 1,
            NumberOfRacers = design.Racers,
            WorldThemeName = design.Theme,
            TrackType = design.Type,
        };

    /// <summary>
    /// Changes the stage before the capture: it is dressed and its camera moved first.
    /// </summary>
    private static byte[] Photograph(TrackStage stage)
    {
        stage.DressForRace();
        stage.LookFromAbove();
        return App.Current.Host.Renderer.Capture(stage.Camera, PictureWidth, PictureHeight).ToJpeg(PictureQuality);
    }

    // The game reads a copy of content/ that lies beside the program.
    internal static string RepositoryRoot()
    {
        // Climbs from the program's folder to the first one that holds the solution file; past the
        // root, Parent is null and the loop ends.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vantor.slnx")))
                return folder.FullName;
        }
        throw new StepFailedException("Baking needs the repository that these tools were built in.");
    }
}
