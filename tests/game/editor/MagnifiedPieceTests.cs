/*
 * Checks the picker's enlarged strip against the carousel it mirrors, in an editor session on a
 * new arcade track. The constructor opens the track and Dispose ends the session, so the test
 * begins while the picker may still be animating in. It waits for that, chooses a piece, compares
 * the strip's slots with the carousel, places by a tap, and then jumps to the first position.
 */
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Editor;

public sealed class MagnifiedPieceTests : IDisposable
{
    private readonly EditorSession _player = new();

    public MagnifiedPieceTests() => _player.NewTrack(TrackType.Arcade);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void The_magnified_middle_shows_the_chosen_piece_between_its_neighbours_and_a_tap_on_it_places_it()
    {
        var picker = _player.Editor.TrackEditorUI.Picker;
        var strip = picker.ZoomedArea.Buttons;
        _player.Until(() => !picker.IsHidden && !picker.IsShowingOrHiding, 5f, "the picker");
        var bend = WorldPieceConfigs.Instance.GetTrackPieceConfig("ArcadeBend")!;
        _player.Choose("ArcadeBend");
        var index = Enumerable.Range(0, picker.NumberOfButtons).Single(i => picker.GetPieceConfigAtPosition(i) == bend);
        // The position is a float that slides to the index, so the slots are compared only once it
        // is within a hundredth.
        _player.Until(() => MathF.Abs(picker.CurrentPosition - index) < 0.01f, 5f, "the carousel to settle");

        // Slot 0 is the middle, slot 1 the piece after it and slot 2 the piece before it.
        Assert.Same(bend, strip[0].CurrentWorldPiece);
        Assert.Same(picker.GetPieceConfigAtPosition(index + 1), strip[1].CurrentWorldPiece);
        Assert.Same(picker.GetPieceConfigAtPosition(index - 1), strip[2].CurrentWorldPiece);
        var before = _player.Layout.TrackPieces.Count;
        _player.Click("#Magnified piece");
        _player.Until(() => _player.Layout.TrackPieces.Count == before + 1, 5f, "the bend placed");
        Assert.Same(bend, _player.Layout.TrackPieces[^1].Config);

        // The first piece has no neighbour before it.
        picker.SelectTrackPiece(picker.GetPieceConfigAtPosition(0), reversed: false, instant: true);
        _player.Step(2);
        Assert.True(strip[1].Node.IsActive);
        Assert.False(strip[2].Node.IsActive);
    }
}
