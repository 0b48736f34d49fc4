/*
 * Spawns, places and deletes the layout's decorations and keeps them standing on the terrain.
 * Spawning only makes a piece; placing it adds it to _decorationPieces. After a track change,
 * UpdateAfterTrackChange starts a routine that walks that list over several frames and sets each
 * piece to the height found by GetWorldPositionForDecorationPiece. Placing or deleting a piece
 * changes the list, so both stop a routine that is still under way.
 */
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Terrain;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    private const int DecorationsPerFrame = 5;

    // Metres.
    private const float LowestDecoration = 1f;
    private const float TerrainSampleSpacing = 4f;
    private const float MarkerDropHeight = 100f;
    private const float MarkerDropReach = 150f;

    /// <summary>
    /// Null when no height update is under way.
    /// </summary>
    private Routine? _decorationHeightUpdate;

    /// <summary>The decoration is no part of the layout until it is placed.</summary>
    public async Task<DecorationPiece> SpawnDecorationPiece(
        WorldPieceConfig worldPieceConfig,
        int variant,
        Vector3 localPosition,
        Quaternion rotation,
        int seed
    )
    {
        var decoration = await Instantiate<DecorationPiece>(worldPieceConfig, localPosition, rotation, variant);
        decoration.Node.SetActive(true);
        decoration.Setup(this, worldPieceConfig, terrainGenerator, variant, seed);
        Brand(decoration);
        return decoration;
    }

    public async Task<DecorationPiece> SpawnAndPlaceDecorationPiece(
        WorldPieceConfig worldPieceConfig,
        int variant,
        Vector3 localPosition,
        Quaternion rotation,
        int seed
    ) => PlaceDecorationPiece(await SpawnDecorationPiece(worldPieceConfig, variant, localPosition, rotation, seed));

    public DecorationPiece PlaceDecorationPiece(DecorationPiece decorationPiece)
    {
        // A piece that is already listed can be placed again, say after a move, without being
        // listed twice; its event is still raised.
        if (!_decorationPieces.Contains(decorationPiece))
            _decorationPieces.Add(decorationPiece);
        // The routine must not resume its walk over a list that has changed.
        StopDecorationHeightUpdate();
        OnDecorationPieceSpawned?.Invoke(decorationPiece);
        decorationPiece.EnableTerrainObjects(true);
        return decorationPiece;
    }

    public void DeleteDecorationPiece(DecorationPiece decorationPiece)
    {
        // Raised first, while the piece is still listed and its node still exists, so that
        // handlers can look at both.
        OnDecorationPieceDestroyed?.Invoke(decorationPiece);
        _decorationPieces.Remove(decorationPiece);
        StopDecorationHeightUpdate();
        PreloadedTrackAssets.Required.DestroyWorldPiece(decorationPiece);
    }

    /// <summary>Null where there is no land.</summary>
    public float? GetTerrainHeightAt(Vector3 position, out bool heightIsForced, LayerMask layerMask) =>
        terrainGenerator.GetTerrainHeightAt(position, out heightIsForced, layerMask) is >= 0f and var height
            ? height
            : null;

    /// <summary>Where a decoration stands at a spot of the layout: on the highest ground under it, or a marker on the road.</summary>
    /// <param name="isValid">False over a cliff between two roads.</param>
    public Vector3 GetWorldPositionForDecorationPiece(
        DecorationPiece decorationPiece,
        Vector3 localPosition,
        out bool isValid
    )
    {
        // The spot is snapped to the grid in the layout's own space and only then turned into a
        // world position.
        var position = Node.ToWorldPoint(FindNearestPositionOnGrid(localPosition));
        isValid = true;
        if (decorationPiece.Config is { IsTutorialPiece: true })
            return DroppedOntoRoad(position);

        // Starting at LowestDecoration keeps a piece at 1 m or higher, even if no sample finds
        // land. The two extremes start crossed over, which marks that no forced height has been
        // seen.
        var (height, lowestForced, highestForced) = (LowestDecoration, float.MaxValue, float.MinValue);
        // The samples lie where the piece's terrain objects stand now; localPosition supplies only
        // the X and Z of the result.
        foreach (var point in decorationPiece.TerrainObjects.SelectMany(PointsUnder))
        {
            if (GetTerrainHeightAt(point, out var isForced, LayerMask.Of(Layers.TrackPieceTerrain)) is not { } ground)
                continue;

            height = MathF.Max(height, ground);
            if (isForced)
                (lowestForced, highestForced) = (MathF.Min(lowestForced, ground), MathF.Max(highestForced, ground));
        }
        // With no forced height the extremes are still crossed and the spot is valid. Otherwise
        // the spread counts: if 3 m is allowed, forced heights of 2 and 4 pass, while 2 and 6
        // don't.
        isValid =
            highestForced < lowestForced || highestForced - lowestForced < decorationPiece.TrackCliffSteepnessAllowed;
        return position.WithY(height);
    }

    /// <summary>
    /// Sweeps a sphere of 1 m radius from 100 m above the spot to 50 m below it. With no road in
    /// that span the spot is returned unchanged.
    /// </summary>
    private static Vector3 DroppedOntoRoad(Vector3 position)
    {
        var down = new Ray(position + Vector3.Up * MarkerDropHeight, Vector3.Down);
        return PhysicsWorld.Current.SphereCast(
            down,
            1f,
            MarkerDropReach,
            LayerMask.Of(Layers.TrackCollision),
            out var hit
        )
            ? hit.Point
            : position;
    }

    /// <summary>A lattice over the part of a terrain object that is level with it, and its centre.</summary>
    private static IEnumerable<Vector3> PointsUnder(TerrainObject plot)
    {
        var (halfWidth, halfLength) = (plot.TerrainWidth / 2f, plot.TerrainHeight / 2f);
        // The far edge is left out: a plot 10 m long is sampled at -5, -1 and 3. TerrainHeight is
        // its extent along Forward, not upwards.
        for (var ahead = -halfLength; ahead < halfLength; ahead += TerrainSampleSpacing)
        {
            for (var right = -halfWidth; right < halfWidth; right += TerrainSampleSpacing)
            {
                // Stepping along the plot's own axes turns the lattice with the piece.
                var point = plot.Node.Position + plot.Node.Right * right + plot.Node.Forward * ahead;
                plot.SampleTerrainAtUnstretched(point.X, point.Z, out var height, out _);
                if (height > -1f)
                    yield return point;
            }
        }
        // Given whatever the lattice yields, so even a tiny plot has one sample.
        yield return plot.Node.Position;
    }

    /// <summary>
    /// A stopped routine never reaches its onComplete, so whoever awaits that is not resumed.
    /// </summary>
    private void StopDecorationHeightUpdate()
    {
        _decorationHeightUpdate?.Stop();
        _decorationHeightUpdate = null;
    }

    private IEnumerable<Wait> UpdateDecorationPieceHeightsAndSupports(Action? onComplete, bool trackIsLoading)
    {
        // The terrain that they stand on is rebuilt in the meantime.
        yield return Wait.Frames(2);
        UpdateTrackSupports(_trackPieces);

        foreach (var (index, decoration) in _decorationPieces.Index())
        {
            // Validity is ignored: a piece already placed follows the ground even where it could
            // not be newly put.
            var position = GetWorldPositionForDecorationPiece(decoration, decoration.Node.LocalPosition, out _);
            if (decoration.Node.Get<IPiecePlacement>() is { } placement)
                placement.MoveTo(position, testValidity: false);
            else
                decoration.Node.Position = position;

            // Spreads the work: 12 pieces pause after the 5th and the 10th and so take three
            // frames. A loading track gets them all in one.
            if (!trackIsLoading && (index + 1) % DecorationsPerFrame == 0)
                yield return Wait.NextFrame;
        }
        // Cleared before the callback, so that an update which the callback starts keeps its own
        // routine in the field.
        _decorationHeightUpdate = null;
        onComplete?.Invoke();
    }
}
