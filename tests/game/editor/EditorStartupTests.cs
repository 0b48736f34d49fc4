using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class EditorStartupTests : IDisposable
{
    private readonly EditorSession _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_first_visit_asks_for_a_new_track_and_builds_it()
    {
        _player.Sees("New track");
        _player.Shot("/tmp/editor-new.png");
        _player.NewTrack(TrackType.Arcade);
        Assert.Single(_player.Layout.TrackPieces);
        Assert.NotNull(_player.Editor.CurrentTrackPiecePreview);
        _player.Shot("/tmp/editor-first.png");
    }
}
