/*
 * Checks how track supports find the ground, stretch to it and hide when another piece is in the
 * way. The tests put box colliders under pillars at height 30, step the game, call
 * UpdateVisibility and read the result from the nodes or from Serialize. The single pillar made in
 * the constructor covers length and hiding, and a group of three covers the order in which pillars
 * are tested. Both depend on a pillar remembering its last ground height while it cannot stand.
 */
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class SupportTests : IDisposable
{
    private static readonly LayerMask Ground = LayerMask.Of(Layers.Island, Layers.GroundPlane);
    /// <summary>
    /// This mask contains the ground layers too, so a search with it can meet either the ground or
    /// another piece first.
    /// </summary>
    private static readonly LayerMask Anything = Ground | LayerMask.Of(Layers.EditorPlacement);

    private readonly HeadlessGame _game = new();
    private readonly TrackPieceSupport _pillar;

    public SupportTests()
    {
        _pillar = new TrackPieceSupport { MiddlePiece = new Node("Column"), BottomPiece = new Node("Foot") };
        _game.Add(
            new Node("Pillar")
                .With(_pillar)
                .Containing(_pillar.MiddlePiece, _pillar.BottomPiece)
                .At(new Vector3(0f, 30f, 0f))
        );
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_pillar_reaches_the_ground_under_it_or_the_sea_floor_and_hides_above_another_piece_keeping_its_ground()
    {
        _pillar.UpdateVisibility(Anything, Ground);
        Assert.True(_pillar.Node.IsActive);
        // With nothing below, the foot goes to height 0. The column is then 30 long and, being
        // placed by its middle, hangs 15 down.
        Assert.Equal((0f, 30f, -15f), Reach());

        var island = _game.Add(Box(Layers.Island, top: 12f));
        _game.Step();
        _pillar.UpdateVisibility(Anything, Ground);
        // The ground is now at 12, so the column is 30 - 12 = 18 long and its middle is 9 down.
        Assert.Equal((12f, 18f, -9f), Reach());

        _game.Add(Box(Layers.EditorPlacement, top: 20f));
        // The island's top rises to 15 while the new box blocks the pillar, so a saved height of
        // 12 proves that the old ground was kept.
        island.Node.Position += Vector3.Up * 3f;
        _game.Step();
        _pillar.UpdateVisibility(Anything, Ground);
        Assert.False(_pillar.Node.IsActive);
        Assert.Equal((false, 12f), (_pillar.Serialize().IsVisible, MathF.Round(_pillar.Serialize().GroundHeight, 3)));
    }

    [Fact]
    public void A_group_stands_only_if_every_pillar_can_and_tests_none_past_the_first_that_cannot()
    {
        var pillars = new[] { -10f, 0f, 10f }
            .Select(x => new TrackPieceSupport().At(new Vector3(x, 30f, 0f)))
            .ToArray();
        var group = _game.Add(new TrackPieceSupportGroup(pillars).Containing(pillars));
        var island = _game.Add(Box(Layers.Island, top: 12f, width: 40f));
        _game.Step();
        group.UpdateVisibility(Anything, Ground);
        Assert.Equal([true, true, true], pillars.Select(pillar => pillar.Node.IsActive));

        // At 4 wide, the box spans -2 to 2 and blocks only the middle pillar; the island reaches
        // under all three.
        _game.Add(Box(Layers.EditorPlacement, top: 20f, width: 4f));
        island.Node.Position += Vector3.Up * 3f;
        _game.Step();
        group.UpdateVisibility(Anything, Ground);
        Assert.False(group.Node.IsActive);
        Assert.Equal([false, false, false], group.Serialize().Supports!.Select(save => save!.IsVisible));
        // The first pillar was tested and found the raised ground at 15. The second was blocked
        // and the third never tested, so both keep 12.
        Assert.Equal([15f, 12f, 12f], pillars.Select(pillar => MathF.Round(pillar.Serialize().GroundHeight, 3)));
    }

    // The foot's height, the column's length and how far its middle hangs below the pillar.
    private (float, float, float) Reach() =>
        (
            MathF.Round(_pillar.BottomPiece!.Position.Y, 3),
            MathF.Round(_pillar.MiddlePiece!.LocalScale.Y, 3),
            MathF.Round(_pillar.MiddlePiece.LocalPosition.Y, 3)
        );

    private static BoxCollider Box(int layer, float top, float width = 10f)
    {
        // The box is 2 high, so its centre lies 1 below the wanted top: a top of 12 puts the
        // centre at 11.
        var box = new BoxCollider(new Vector3(width, 2f, 10f)).At(new Vector3(0f, top - 1f, 0f));
        box.Node.Layer = layer;
        return box;
    }
}
