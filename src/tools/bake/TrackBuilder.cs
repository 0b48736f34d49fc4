/*
 * Fills a layout from a design and returns its save. Build sets the theme, starts a new track,
 * lays the road end to end through AddPiece, lets Landscaper decorate it, and only then generates
 * the save. ConfigOf and Fault are shared with the rest of the bake and make the
 * InvalidDataException that ends it.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Tools.Bake;

/// <summary>Builds a design in a layout, piece by piece, as a player would in the editor. The same design gives the same save.</summary>
public static class TrackBuilder
{
    private const string Reversed = " reversed";

    public static async Task<TrackSave> Build(TrackLayout layout, TrackDesign design)
    {
        // The same Random becomes the app's and feeds the road and the decorations, so each design
        // starts from its own seed, whatever was baked before it.
        var random = App.Current.Random = new Random(design.Seed);
        var theme =
            WorldThemeConfig.Instance.GetWorldTheme(design.Theme)
            ?? throw Fault(design, $"there is no theme '{design.Theme}'");
        await layout.SetTheme(theme, GameController.RaceMode.Normal, disableRenderers: false);
        await layout.CreateNewTrack(design.Type);
        foreach (var step in design.Road)
            await AddPiece(layout, design.Type, step, random.Next());
        // Landscaper reads road and ground positions from the layout, so the road's changes are
        // settled first.
        await layout.TrackHasChanged(updateHeightsInstantly: true);

        await new Landscaper(layout, design, random).Decorate();
        await layout.TrackHasChanged(updateHeightsInstantly: true);

        var save = layout.GenerateSave(EditorViewOf(layout.TrackPieces[0]));
        // Keeps the design's laps even where the index's metadata says 1.
        save.TrackRaceSetupData = new TrackRaceSetupDataSave
        {
            EventType = design.Event,
            NumberOfLaps = design.Laps,
            NumberOfRacers = design.Racers,
        };
        return save;
    }

    /// <param name="step">An entry of <see cref="TrackDesign.Road"/>.</param>
    public static async Task AddPiece(TrackLayout layout, TrackType type, string step, int seed)
    {
        // For Arcade, "Bend reversed" looks up "ArcadeBend" and spawns it reversed.
        var config = ConfigOf(type + step.Replace(Reversed, ""));
        var piece = await layout.SpawnTrackPiece(config, seed, step.EndsWith(Reversed), isLoadingTrack: true);
        layout.PlaceTrackPieceAtEndOfTrack(piece, initialPlacement: false);
        layout.AddTrackPiece(piece);
    }

    internal static WorldPieceConfig ConfigOf(string assetName) =>
        WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)
        ?? throw new InvalidDataException($"There is no piece '{assetName}'.");

    internal static InvalidDataException Fault(TrackDesign design, string fault) => new($"{design.Name}: {fault}.");

    private static Camera EditorViewOf(TrackPiece start)
    {
        // The camera looks at the start piece from 110 m; at 45 degrees that is about 78 m in
        // height and 78 m along the ground.
        var rotation = Quaternion.Euler(45f, 0f, 0f);
        return new Camera().At(start.Node.Position - rotation * Vector3.Forward * 110f, rotation);
    }
}
