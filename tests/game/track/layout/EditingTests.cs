/*
 * Edits tracks in a real main scene, through TrackWorld, and checks what follows from a change:
 * the finish line, previews, bridges and their pillars, and the seating of decorations. Build
 * makes a new track, adds the named pieces after its start piece and settles it, so a test starts
 * from a finished layout. Where the timing of the updates is itself under test, the frames are
 * stepped by hand instead.
 */
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class EditingTests : IDisposable
{
    // Climbs a level, loops to the right and comes back over the middle of its own long straight.
    private static readonly string[] Crossover =
    [
        "LongStraight",
        "Slope",
        "Bend",
        "Bend",
        "Straight",
        "Straight",
        "Straight",
        "Bend",
        "LongStraight",
    ];

    private readonly TrackWorld _world = new();

    private TrackLayout Layout => _world.Layout;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Closing_and_opening_a_loop_moves_the_finish_line()
    {
        // Only changes of state are reported: the first four pieces of the loop leave the track
        // incomplete and add nothing, and the fifth closes it.
        List<TrackState> changes = [];
        Layout.OnTrackCompletionStateChanged += changes.Add;
        _world.Build(TrackType.Arcade, "Bend", "Bend", "LongStraight", "Bend", "Bend");
        var start = (StartTrackPiece)Layout.TrackPieces[0];
        Assert.True(start.StartFinishLine!.IsActive);

        // The layout gives the removed piece back without destroying it, so the caller has to do
        // that.
        PreloadedTrackAssets.Required.DestroyWorldPiece(Layout.RemoveButDontDeleteLastTrackPiece());
        _world.Step(2);
        Assert.True(start.StartLine!.IsActive);
        _world.Extend("Finish");

        Assert.Equal([TrackState.Circuit, TrackState.Incomplete, TrackState.PointToPoint], changes);
    }

    [Fact]
    public void A_preview_is_parked_under_its_place_unless_the_editor_takes_over()
    {
        _world.Build(TrackType.Arcade);

        TrackWorld.AssertNear(new Vector3(-1f, -6f, 41f), Preview().Node.Position);

        (TrackPiece, bool)? asked = null;
        Layout.PlaceTrackPieceAtEndOfTrackOverride = (piece, isInitial) => asked = (piece, isInitial);
        // The left argument is evaluated first, so Preview has already called the override by the
        // time asked is read.
        Assert.Equal((Preview(), true), asked);
        Assert.Throws<InvalidOperationException>(() => Layout.AddTrackPiece(new TrackPiece()));
        // The refused piece must not stay in the list, which still holds just the start piece.
        Assert.Single(Layout.TrackPieces);

        TrackPiece Preview() =>
            _world.Await(Layout.SpawnTrackPiece(Config("ArcadeStraight"), 0, isReversed: false, isLoadingTrack: false));
    }

    [Fact]
    public void A_road_over_another_is_a_bridge_with_no_pillar_on_the_lower_road()
    {
        _world.Build(TrackType.Motorsport, Crossover);
        var bridge = Layout.TrackPieces[^1];

        Assert.Equal([bridge], Layout.TrackPieces.Where(piece => piece.IsBridge));
        // The middle support would stand on the lower road, so it alone is switched off.
        Assert.Equal([true, false, true], bridge.Supports.Select(support => support.Node.IsActive));
        Assert.False(bridge.TerrainObjects[0].Node.IsActive);

        // Of the conditional parts in the whole layout just one is showing, and it belongs to the
        // piece before the bridge, not to the bridge.
        var abutment = Assert.Single(Layout.Node.GetInTree<TrackPieceConditionalObject>(), part => part.Node.IsActive);
        Assert.True(abutment.Node.IsWithin(Layout.TrackPieces[^2].Node));
        Assert.Equal(TrackPieceConditionalObject.Conditions.ShowIfBridgeAfter, abutment.Condition);
    }

    [Fact]
    public void A_group_of_pillars_stands_on_the_saved_ground_when_the_counts_match()
    {
        _world.Build(TrackType.Motorsport, Crossover);
        var group = Layout.TrackPieces[^1].Supports[0];
        var pillars = group.Node.GetInTree<TrackPieceSupport>().ToArray();

        group.Deserialize(new() { IsVisible = true, Supports = [On(2f), On(3f)] });
        // One saved pillar does not match the two in the group, so this save is ignored and the
        // grounds of 2 and 3 from the call above remain.
        group.Deserialize(new() { IsVisible = true, Supports = [On(7f)] });

        Assert.Equal([2f, 3f], pillars.Select(pillar => MathF.Round(pillar.BottomPiece!.Position.Y, 3)));
        // The middle piece is stretched from the ground to the pillar's own height, so its scale
        // is that height less the 2 of the saved ground.
        Assert.Equal(pillars[0].Node.Position.Y - 2f, pillars[0].MiddlePiece!.Scale.Y, 3);

        static TrackPieceSupportSave On(float ground) => new() { IsVisible = true, GroundHeight = ground };
    }

    [Fact]
    public void Decorations_follow_the_ground_and_a_marker_lands_on_the_road()
    {
        _world.Build(TrackType.Motorsport);
        // The height of 30 does not last: settling drops the tree to the ground at 1.
        var tree = Place("Pine", new Vector3(12f, 30f, 77f));
        var marker = Place("TutorialMarker", new Vector3(0f, 0f, 77f));
        _world.Settle();
        Assert.Equal(1f, tree.Node.Position.Y, 3);

        _world.Extend("Slope", "LongStraight");

        // The slope raises the road. The tree beside it follows the terrain, somewhere from 8 to
        // 11, while the marker on the road's line sits at the road's own height.
        Assert.InRange(tree.Node.Position.Y, 8f, 11f);
        Assert.Equal(9.75f, marker.Node.Position.Y, 1);
    }

    /// <summary>
    /// With 12 rocks, an ordinary change seats none in the first frame, then 5, 5 and the last 2.
    /// While a track loads, all 12 are seated in the second frame.
    /// </summary>
    [Theory]
    // Asked for after this frame's updates, so the frame after next is the second to come.
    [InlineData(false, new[] { 0, 5, 10, 12, 12 })]
    [InlineData(true, new[] { 0, 12, 12, 12, 12 })]
    public void Decorations_are_seated_two_frames_after_a_change_five_a_frame_unless_loading(
        bool trackIsLoading,
        int[] seatedAfterEachFrame
    )
    {
        _world.Build(TrackType.Arcade);
        var rocks = Enumerable
            .Range(0, 12)
            .Select(index => Place("Rock", new Vector3(40f + 20f * index, 1f, 90f)))
            .ToList();
        _world.Settle();
        // Lifted to 50 after settling, so a rock below 40 can only have been seated again by the
        // update asked for next.
        rocks.ForEach(rock => rock.Node.Position = rock.Node.Position.WithY(50f));

        Layout.UpdateAfterTrackChange(null, trackIsLoading);
        List<int> seated = [];
        foreach (var _ in seatedAfterEachFrame)
        {
            _world.Step();
            seated.Add(rocks.Count(rock => rock.Node.Position.Y < 40f));
        }

        Assert.Equal(seatedAfterEachFrame, seated);
    }

    /// <summary>
    /// The yaw is divided by 90 and rounded: 45 gives 0.5 and so 0, 135 gives 1.5 and so 2. 359
    /// gives 4, which is stored as it is and not wrapped to 0.
    /// </summary>
    [Theory]
    [InlineData(45f, 0)]
    [InlineData(135f, 2)]
    [InlineData(359f, 4)]
    public void A_decorations_yaw_is_saved_in_quarter_turns_with_halves_to_the_even(float yaw, int stored)
    {
        _world.Build(TrackType.Arcade);
        Place("Rock", new Vector3(20f, 1f, 0f)).Node.LocalRotation = Quaternion.Euler(0f, yaw, 0f);

        Assert.Equal(stored, _world.Save().DecorationPieces[0].Rotation);
    }

    private static WorldPieceConfig Config(string name) => WorldPieceConfigs.Instance.GetTrackPieceConfig(name)!;

    private DecorationPiece Place(string name, Vector3 position) =>
        _world.Await(Layout.SpawnAndPlaceDecorationPiece(Config(name), 1, position, Quaternion.Identity, seed: 0));
}
