/*
 * Places the same marker piece in a race world and in an editor session, and compares whether its
 * editor-only visual is active. Both go through the same layout call, so only the surroundings
 * differ.
 */
using Vantor.Game.Editor;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Tests.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class TutorialTriggerPieceTests
{
    private static WorldPieceConfig Marker => WorldPieceConfigs.Instance.GetTrackPieceConfig("TutorialMarker")!;

    [Fact]
    public void A_marker_shows_while_the_track_is_edited_and_never_in_a_race()
    {
        // The block disposes the race world before the editor session starts, so the two never run
        // together.
        using (var race = new TrackWorld())
        {
            race.Build(TrackType.Arcade, "Straight");
            var raced = (TutorialTriggerPiece)
                race.Await(
                    race.Layout.SpawnAndPlaceDecorationPiece(
                        Marker,
                        1,
                        new Vector3(0f, 3f, 20f),
                        Quaternion.Identity,
                        1
                    )
                );
            // Two frames give the piece time to settle its visibility before it is read.
            race.Step(2);
            Assert.False(raced.EditorVisualisation.IsActive);
        }

        using var player = new EditorSession();
        player.NewTrack(TrackType.Arcade);
        var edited = (TutorialTriggerPiece)
            player.Await(
                player.Layout.SpawnAndPlaceDecorationPiece(Marker, 1, new Vector3(0f, 3f, 20f), Quaternion.Identity, 1)
            );
        player.Step(2);
        Assert.True(edited.EditorVisualisation.IsActive);

        // The marker must vanish with the end of editing itself, with no further frame stepped.
        player.Editor.EditingStopped();
        Assert.False(edited.EditorVisualisation.IsActive);
    }
}
