/*
 * Builds short tracks from the piece catalogue and checks that each piece fits its neighbours, has
 * walls and has a usable preview picture. The main test walks the placeable road pieces, lays each
 * one forwards and reversed between a start piece and a bend, and passes the result to
 * AssertWelds, AssertWalled and Neighbours. The other tests read the catalogue and the track type
 * settings directly. Neighbours is also called by the tests of the seeded tracks, so a change to
 * what counts as an overlap affects both.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Splines;

namespace Vantor.Tests.Game.Track.Layout;

/// <summary>Every piece in the catalogue, checked like code.</summary>
public sealed class PieceContentTests : IDisposable
{
    private readonly TrackWorld _world = new();

    private static IReadOnlyList<WorldPieceConfig> Catalogue => WorldPieceConfigs.Instance.PieceConfigs;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(TrackType.Arcade)]
    [InlineData(TrackType.Motorsport)]
    public void Every_road_joins_its_neighbours_either_way_round(TrackType type)
    {
        // Build takes the type and the step separately, so the type is cut from the front of the
        // asset name: "ArcadeTightBend" becomes "TightBend".
        var names = Catalogue
            .Where(config =>
                config is { IsTrack: true, AllowPlacementInEditor: true } && config.AssetName.StartsWith($"{type}")
            )
            .Select(config => config.AssetName[$"{type}".Length..]);
        foreach (var step in names.SelectMany(name => new[] { name, name + " reversed" }))
        {
            // The start piece is at index 0, the step under test at 1 and the bend at 2, so the
            // step has a neighbour at both ends.
            _world.Build(type, step, "TightBend");
            var piece = _world.Layout.TrackPieces[1];

            // The anchors are asked for positions local to the piece, to match PositionAt; 0 and 1
            // are the two ends of the spline.
            TrackWorld.AssertNear(piece.StartAnchor.GetAnchorLocalPosition(piece), piece.Spline.PositionAt(0f));
            TrackWorld.AssertNear(piece.EndAnchor.GetAnchorLocalPosition(piece), piece.Spline.PositionAt(1f));
            AssertWelds(_world.Layout.TrackPieces[0], piece);
            AssertWelds(piece, _world.Layout.TrackPieces[2]);
            AssertWalled(piece);
            Assert.False(piece.IsBridge, $"{step} takes itself for a bridge");
            Assert.All(piece.Supports, support => Assert.True(support.IsVisible, $"{step} blocks its own pillar"));
            Assert.Empty(Neighbours(piece));
        }
    }

    [Fact]
    public void Everything_that_the_editor_downloads_can_be_made_and_no_picture_is_blank()
    {
        _world.Await(
            _world
                .App.Content.Download(Catalogue.SelectMany(config => config.GetAllAssetReferencesRequiredInEditor()))
                .Task
        );

        foreach (var config in Catalogue)
        {
            using var handle = _world.App.Content.Load<Texture>(config.PreviewSprite);
            using var picture = SkiaSharp.SKBitmap.FromImage(_world.Await(handle.Task).Image);
            // A wholly transparent picture loads without error, so visible pixels are counted;
            // exactly 1000 of them is still too few.
            Assert.True(picture.Pixels.Count(pixel => pixel.Alpha > 0) > 1000, $"The picture of {config} is blank");
        }
    }

    [Theory]
    [InlineData(TrackType.Arcade)]
    [InlineData(TrackType.Motorsport)]
    public void The_editor_starts_on_the_first_piece_of_the_first_category(TrackType type)
    {
        var config = TrackTypesConfig.Instance.GetConfig(type);
        // MinBy gives null for an empty category, so that case fails the comparison below instead
        // of throwing.
        var first = WorldPieceConfigs.Instance.GetByType(config.TrackCategories[0]).MinBy(piece => piece.Order);

        Assert.Equal(config.DefaultTrackPieceName, first?.AssetName);
    }

    /// <summary>The other pieces that its placement volumes touch.</summary>
    internal static IEnumerable<WorldPiece> Neighbours(WorldPiece piece)
    {
        // The sequence is lazy: each overlap query runs only as the caller enumerates. A piece
        // touched by several colliders can be returned more than once.
        List<Collider> found = [];
        var volumes = LayerMask.Of(Layers.EditorPlacement, Layers.EditorDecorationPlacement);
        foreach (var volume in piece.PlacementCollisionParent.GetInTree<ConvexCollider>())
        {
            PhysicsWorld.Current.Overlaps(volume, volumes, found);
            // A collider is traced up to the piece that owns it, because a piece's own volumes
            // also lie inside the volume being tested.
            foreach (
                var other in found
                    .Select(collider => collider.Node.GetInParents<WorldPiece>()!)
                    .Where(other => other != piece)
            )
                yield return other;
        }
    }

    private static void AssertWelds(TrackPiece before, TrackPiece after)
    {
        TrackWorld.AssertNear(before.LastSplinePoint, after.FirstSplinePoint);
        // Matching spline ends do not prove that the surfaces meet, so vertices are compared too.
        // Two shared points are required because a single one would be a touching corner, not an
        // edge.
        var shared = JointVertices(before)
            .Count(vertex => JointVertices(after).Any(other => Vector3.Distance(vertex, other) < 0.01f));
        Assert.True(shared >= 2, $"There is a gap between {before.Config} and {after.Config}");

        static IEnumerable<Vector3> JointVertices(TrackPiece piece)
        {
            // Colours and positions run in parallel, so the index of a position finds its colour;
            // only vertices with no red are compared. World points are needed because each mesh is
            // in its own piece's space.
            var mesh = piece.TrackCollider.Mesh!;
            return mesh.Positions.Where((_, index) => mesh.Colors![index].R == 0f).Select(piece.Node.ToWorldPoint);
        }
    }

    // At the height of a car's roof, and just beyond the width that the spline promises.
    private static void AssertWalled(TrackPiece piece)
    {
        // The width comes from the first spline point alone, scaled to world units, and serves for
        // both sides and the whole length.
        var promised = RacingSplinePointMetadata.Of(piece.Spline.Points[0]).DataValue.RightWidth * piece.Node.Scale.X;
        // Ten samples, from 0.05 to 0.95, keep clear of the joints at both ends.
        for (var tf = 0.05f; tf < 1f; tf += 0.1f)
        {
            var frame = piece.Node.Rotation * piece.Spline.RotationAt(tf);
            var roof = piece.Spline.WorldPositionAt(tf) + frame * Vector3.Up * 2f;
            foreach (var side in (float[])[-1f, 1f])
            {
                var ray = new Ray(roof, frame * Vector3.Right * side);
                // The ray's length and the distance check make a band: with a promised width of 7,
                // the wall must be more than 6.9 and at most 9.5 from the centre line.
                Assert.True(
                    PhysicsWorld.Current.Raycast(
                        ray,
                        promised + 2.5f,
                        LayerMask.Of(Layers.TrackWallsCollision),
                        out var wall
                    ),
                    $"{piece.Config} has no wall at {tf}"
                );
                Assert.True(wall.Distance > promised - 0.1f, $"{piece.Config} is narrow at {tf}");
            }
        }
    }
}
