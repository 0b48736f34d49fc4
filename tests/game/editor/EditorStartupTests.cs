using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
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
        // Nothing is built yet, so the dialog stands on the backdrop, and each kind shows a picture of its own.
        var dialog = _player.Screen.Nodes.Single(node => node.Name == "Dialog");
        var screen = dialog.Parent!.Parent!.Parent!;
        Assert.Contains(screen.GetInTree<Backdrop>(), backdrop => backdrop.Node.IsActive);
        Assert.All(["#Arcade", "#Motorsport"], card => Assert.NotNull(PictureOn(card)));
        Assert.NotSame(PictureOn("#Arcade"), PictureOn("#Motorsport"));

        // What a test drive spawns goes into the world scene, which the editor has made the active one.
        Assert.Equal(Vantor.Game.Track.MainScene.Name, _player.App.Scenes.Main.Name);

        _player.NewTrack(TrackType.Arcade);
        Assert.DoesNotContain(screen.GetInTree<Backdrop>(), backdrop => backdrop.Node.IsActive);
        Assert.Single(_player.Layout.TrackPieces);
        Assert.NotNull(_player.Editor.CurrentTrackPiecePreview);
        _player.Shot("/tmp/editor-first.png");
    }

    private Sprite? PictureOn(string card) =>
        _player.Screen.Nodes.Single(node => "#" + node.Name == card).GetInTree<Image>().First().Sprite;
}
