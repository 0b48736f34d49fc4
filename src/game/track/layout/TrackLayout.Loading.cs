/*
 * Loads, creates and unloads the track. Load and CreateNewTrack both begin with UnloadTrack and
 * spawn pieces only once the track type and theme are set, because configs, assets and grid sizes
 * are looked up through them. The track pieces of a chained save are spawned first and then placed
 * one after another, while those of other saves carry their own position and rotation. Much of the
 * work is awaited and the scene can go meanwhile, so Instantiate and WaitFrames end the task with
 * an OperationCanceledException once the layout is destroyed.
 */
using System.Diagnostics;
using Vantor.Art.Pieces;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    internal static readonly Vector3 StartPosition = new(0f, 3f, 0f);

    /// <summary>Replaces the track by a saved one. After a failure the layout can be loaded again.</summary>
    /// <param name="centerTrack">Moves the middle of the track to the origin.</param>
    /// <param name="distanceLimitForLoading">Layout units from the origin at which pieces are left out.</param>
    public async Task Load(
        TrackSave trackSave,
        GameController.RaceMode raceMode = GameController.RaceMode.Normal,
        Action<float>? onProgress = null,
        Action? onLoaded = null,
        bool centerTrack = false,
        float distanceLimitForLoading = float.MaxValue
    )
    {
        var stopwatch = Stopwatch.StartNew();
        onProgress ??= _ => { };
        IsLoading = true;
        // Read before the terrain is switched off, because the catch block puts this value back.
        var terrainWasOn = terrainGenerator.Enabled;
        try
        {
            terrainGenerator.Enabled = false;
            UnloadTrack();
            onProgress(0.1f);

            // Must come before SetTheme and SetTrackScale: the theme's content is picked by track
            // type, and TrackTypeConfig follows this property. The track is already empty when
            // OnTrackTypeChanged fires.
            TrackType = trackSave.TrackType;
            await SetTheme(
                WorldThemeConfig.Instance.GetWorldTheme(trackSave.WorldThemeName),
                raceMode,
                disableRenderers: false
            );
            SetTrackScale();
            Log.Info($"Took {stopwatch.ElapsedMilliseconds}ms to apply theme setting");
            onProgress(0.2f);

            await SpawnSavedPieces(trackSave, distanceLimitForLoading, onProgress);
            MeasureTrack(centerTrack);
        }
        catch
        {
            // The ground goes on as it was, for whatever is built next.
            terrainGenerator.Enabled = terrainWasOn;
            throw;
        }
        finally
        {
            // Cleared on success and failure alike, and before the finishing steps below, so
            // IsLoading is already false while supports, bridges and terrain are updated.
            IsLoading = false;
        }

        CheckIfTrackIsComplete();
        await (trackSave.IsChained ? FinishChainedTrack(onProgress) : FinishPlacedTrack(onProgress));
        // Without a callback the task may end while some pieces still have no spline; a caller
        // that needs splines has to pass onLoaded.
        if (onLoaded is null)
        {
            onProgress(1f);
            Log.Info($"Took {stopwatch.ElapsedMilliseconds} to load TrackLayout");
            return;
        }

        // Whoever waits on the load drives along the pieces at once.
        var splines = Stopwatch.StartNew();
        // Checks again each frame. WaitFrames throws once the layout is destroyed, so the loop
        // can't outlive the scene.
        while (_trackPieces.Exists(piece => !piece.IsSplineInitialized))
            await WaitFrames(1);
        Log.Info($"Took {splines.ElapsedMilliseconds} to initialize splines");
        Log.Info($"Took {stopwatch.ElapsedMilliseconds} to load TrackLayout");
        onProgress(1f);
        onLoaded();
    }

    /// <summary>Leaves a track of only its start piece.</summary>
    public async Task CreateNewTrack(TrackType trackType)
    {
        UnloadTrack();
        // Worked out before TrackType is assigned, as the comparison would otherwise find no
        // change. A new type needs a theme load even under the same theme, since each type has its
        // own theme content.
        var needsTheme = InGameWorldThemeConfig is null || trackType != TrackType;
        TrackType = trackType;
        // WorldThemeMeta is null before the first theme, and SetTheme then takes the default one.
        if (needsTheme)
            await SetTheme(WorldThemeMeta, GameController.RaceMode.Normal, disableRenderers: false);
        SetTrackScale();
        await SpawnStartPiece();
    }

    /// <summary>The theme and the track type stay.</summary>
    public void UnloadTrack()
    {
        var stopwatch = Stopwatch.StartNew();
        var assets = PreloadedTrackAssets.Required;
        StopDecorationHeightUpdate();
        // Handlers run after the piece is destroyed but before the list is cleared, so they still
        // find it in TrackPieces.
        foreach (var piece in _trackPieces)
        {
            assets.DestroyWorldPiece(piece);
            OnTrackPieceRemovedFromTrack?.Invoke(piece);
        }
        _trackPieces.Clear();
        foreach (var decoration in _decorationPieces)
        {
            assets.DestroyWorldPiece(decoration);
            OnDecorationPieceDestroyed?.Invoke(decoration);
        }
        _decorationPieces.Clear();
        assets.UnloadPreloadedAssets();

        // Set after both lists are cleared, so handlers of the state change see an empty track.
        // Nothing fires if the track was already incomplete.
        CurrentTrackState = TrackState.Incomplete;
        // The next load turns grid positions into layout positions before it centres anything, so
        // a shift left from the last track would misplace its decorations.
        GridOffset = Vector3.Zero;
        DestroyCombinedMeshes();
        // No pieces are left to show their boards again, so here this only destroys the combined
        // advert meshes.
        ReleaseAdTexturesAndMeshes();
        // ApplyVehicleBrand returns early for the brand it already holds; without this reset, the
        // same brand would not be applied to the next track's pieces.
        VehicleBrand = null;
        Log.Info($"Took {stopwatch.ElapsedMilliseconds}ms to unload track");
    }

    /// <param name="isVerified">Not stored: a track is verified by the recording kept beside its save.</param>
    public TrackSave GenerateSave(Camera camera, bool isVerified = false) =>
        new(TrackType, Theme, camera, _trackPieces, _decorationPieces);

    /// <summary>
    /// Throws both for an unknown name and for the name of a decoration, so callers get a track
    /// piece config or an exception.
    /// </summary>
    private static WorldPieceConfig TrackPieceConfig(string? name) =>
        WorldPieceConfigs.Instance.GetTrackPieceConfig(name) is { IsTrack: true } config
            ? config
            : throw new InvalidOperationException($"Couldn't find track piece in config with name {name}");

    private static WorldPieceConfig DecorationConfig(string? name) =>
        WorldPieceConfigs.Instance.GetTrackPieceConfig(name) is { IsTrack: false } config
            ? config
            : throw new InvalidOperationException($"Couldn't first decoration piece in config with name {name}");

    /// <summary>
    /// Scaling the node lets pieces keep layout units: at the default scale of 1.5, a piece at x =
    /// 14 stands 21 metres from the node.
    /// </summary>
    private void SetTrackScale() => Node.LocalScale = new Vector3(TrackTypeConfig.PieceScale);

    private async Task SpawnSavedPieces(TrackSave save, float distanceLimit, Action<float> onProgress)
    {
        // The distance limit skips the track pieces of a chained save, which are placed in
        // sequence, but still applies to its decorations. FindAll keeps the saved order, which
        // becomes the driving order.
        var pieces = Array.FindAll(save.TrackPieces, piece => save.IsChained || IsInRange(piece.FullPos));
        var decorations = Array.FindAll(save.DecorationPieces, decoration => IsInRange(PositionOf(decoration, save)));
        // The start piece is named separately because it need not be among the saved pieces.
        await PreloadedTrackAssets.Required.PreloadTrackAssets(
            Theme,
            pieces,
            decorations,
            TrackTypeConfig.StartPieceName
        );
        StopIfDestroyed();
        onProgress(0.4f);

        var stopwatch = Stopwatch.StartNew();
        // For a higher version no start piece is spawned here, and SpawnSavedTrackPieces then
        // demands one as the first saved piece.
        if (save.Version <= TrackSave.CurrentVersion)
            await SpawnStartPiece();
        onProgress(0.45f);

        await SpawnSavedTrackPieces(pieces, save.IsChained, onProgress);
        await SpawnSavedDecorations(decorations, save);
        onProgress(0.78f);
        Log.Info($"Took {stopwatch.ElapsedMilliseconds}ms to instantiate all world pieces");

        // Compares squares and includes height. With a limit of 100, a piece at (60, 0, 80) gives
        // 10000, which is not below 10000, so it is left out.
        bool IsInRange(Vector3 position) =>
            distanceLimit == float.MaxValue || position.LengthSquared() < distanceLimit * distanceLimit;
    }

    private async Task SpawnSavedTrackPieces(TrackPieceSave[] saves, bool isChained, Action<float> onProgress)
    {
        // Everything is checked before anything is spawned, so that a failure leaves no piece outside the lists.
        var configs = Array.ConvertAll(saves, save => TrackPieceConfig(save.TrackPieceName));
        // An empty save fails here too. StartPiece casts the first entry of the list, so that
        // entry has to be a start piece.
        if (_trackPieces.Count == 0 && configs is not [{ Road.Feature: RoadFeature.Start }, ..])
            throw new InvalidOperationException("The track has no start piece");

        // The spawns overlap, but WhenAll returns results in the order of the saves, whichever
        // finishes first.
        var pieces = await Task.WhenAll(
            configs.Zip(
                saves,
                (config, save) =>
                    isChained
                        ? SpawnTrackPiece(config, save.Seed, save.IsReversed, isLoadingTrack: true)
                        : SpawnAndPlaceTrackPiece(config, save)
            )
        );
        onProgress(0.65f);
        foreach (var piece in pieces)
        {
            // Placing and adding alternate, so a chained piece is placed only after the one before
            // it has been added.
            if (isChained)
                PlaceTrackPiece(piece, isLoadingTrack: true);
            AddTrackPiece(piece);
        }
    }

    private async Task SpawnSavedDecorations(DecorationPieceSave[] decorations, TrackSave save)
    {
        var configs = Array.ConvertAll(decorations, decoration => DecorationConfig(decoration.DecorationPieceName));
        // A decoration's rotation counts sides: 3 gives 270 degrees on a four-sided grid and 180
        // on a six-sided one.
        var spawned = await Task.WhenAll(
            configs.Zip(
                decorations,
                (config, decoration) =>
                    SpawnDecorationPiece(
                        config,
                        decoration.Variant,
                        PositionOf(decoration, save),
                        Quaternion.Euler(0f, TrackTypeConfig.DegreesPerPieceRotation * decoration.Rotation, 0f),
                        decoration.Seed
                    )
            )
        );
        foreach (var decoration in spawned)
            PlaceDecorationPiece(decoration);
    }

    /// <summary>
    /// Used for both the distance check and the spawn, so the two agree. With the default grid and
    /// no offset, grid position (2, 1, 4) becomes (14, 3.5, 28).
    /// </summary>
    private Vector3 PositionOf(DecorationPieceSave decoration, TrackSave save) =>
        save.IsChained ? GridPositionToPosition(decoration.GridPosition) : decoration.FullPos;

    private async Task SpawnStartPiece()
    {
        var config = TrackPieceConfig(TrackTypeConfig.StartPieceName);
        var piece = await Instantiate<StartTrackPiece>(config, StartPosition, Quaternion.Identity);
        piece.Setup(this, config, terrainGenerator, variant: 0, App.Current.Random.Next(int.MinValue, int.MaxValue));
        OnTrackPieceSpawned?.Invoke(piece);
        AddTrackPiece(piece);
    }

    private async Task<TrackPiece> SpawnAndPlaceTrackPiece(WorldPieceConfig config, TrackPieceSave save)
    {
        // Unlike a decoration's, this rotation is used as the angle itself, not multiplied by the
        // degrees per side.
        var piece = await Instantiate<TrackPiece>(config, save.FullPos, Quaternion.Euler(0f, save.Rotation, 0f));
        piece.Setup(this, config, terrainGenerator, save);
        OnTrackPieceSpawned?.Invoke(piece);
        return piece;
    }

    private async Task<T> Instantiate<T>(
        WorldPieceConfig config,
        Vector3 position,
        Quaternion rotation,
        int variant = 1
    )
        where T : WorldPiece
    {
        var piece = await PreloadedTrackAssets.Required.InstantiateWorldPiece<T>(
            config,
            TrackType,
            Theme,
            Node,
            position,
            rotation,
            variant
        );
        // Comes before the null check, so that leaving the scene counts as a cancellation and not
        // as a missing piece.
        StopIfDestroyed();
        return piece
            ?? throw new InvalidOperationException($"Couldn't instantiate {config} in the theme {Theme.InternalName}");
    }

    private void MeasureTrack(bool centerTrack)
    {
        // Measures the positions of the nodes, not the extent of their meshes.
        var bounds = AllPieces.Aggregate(default(Bounds), (box, piece) => box.Including(piece.Node.LocalPosition));
        Bounds = Bounds.Around(Vector3.Zero, bounds.Size);
        if (!centerTrack)
            return;

        // Height is kept: a centre of (28, 7, -14) gives an offset of (-28, 0, 14). Pieces and
        // GridOffset must shift together, or grid positions would no longer match the pieces.
        GridOffset = -bounds.Center.WithY(0f);
        foreach (var piece in AllPieces)
            piece.Node.LocalPosition += GridOffset;
    }

    private async Task FinishChainedTrack(Action<float> onProgress)
    {
        var stopwatch = Stopwatch.StartNew();
        await TrackHasChanged(updateHeightsInstantly: true);
        onProgress(0.9f);
        Log.Info($"Took {stopwatch.ElapsedMilliseconds} to enable terrain and update bridges/supports etc");
    }

    /// <summary>Supports and bridges came from the save, but for those of the start piece, which is never stored.</summary>
    private async Task FinishPlacedTrack(Action<float> onProgress)
    {
        var stopwatch = Stopwatch.StartNew();
        UpdateBridgeConditionalObjects(_trackPieces);
        await WaitFrames(1);
        onProgress(0.81f);
        await WaitFrames(1);
        onProgress(0.85f);
        // Load switched the terrain off before unloading; it comes back only now that the pieces
        // stand. The waits around it let frames pass between progress reports.
        terrainGenerator.Enabled = true;
        await WaitFrames(1);
        onProgress(0.9f);
        await WaitFrames(1);
        Log.Info($"Took {stopwatch.ElapsedMilliseconds}ms to enable terrain");
        onProgress(0.95f);

        stopwatch.Restart();
        // The start piece is first in the list.
        var start = _trackPieces.Take(1).ToList();
        UpdateBridges(start);
        UpdateTrackSupports(start);
        Log.Info($"Took {stopwatch.ElapsedMilliseconds}ms to update start piece bridges & supports");
    }
}
