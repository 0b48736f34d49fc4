/*
 * Lays out the editor tab: a header with the button that opens the editor, a caption, a banner and
 * the area for the player's tracks. Build also fills the fields that the rest of the class works
 * with, so they are null until it has run.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Track.Lists;

namespace Vantor.Game.Frontend;

public sealed partial class TrackEditorTabUI
{
    private readonly Spinner _spinner = new();
    private TrackList _trackList = null!;
    private Node _noTracksError = null!;
    private readonly Banner _banner = new(BannerLocation);

    protected override IHasNode Build()
    {
        // The rail is drawn over this screen, so the content starts to the right of it, while the
        // backdrop is left without the margin.
        var inset = FrontendTabBarUI.Width + Theme.Edge;
        // The track list, the empty state and the spinner are stacked in one area, so they overlap
        // unless hidden.
        return Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            Kit.Column(
                    Kit.Row(
                            Kit.Header(Kit.Title(Terms.EditorTabTitle)).Grow(),
                            Kit.MainButton(Terms.OpenEditor, OpenEditor, Icon.Named("Hammer")).Named("OpenEditor")
                        )
                        .Gap(Theme.Gap),
                    Kit.Caption(Terms.EditorTabDetail),
                    _banner,
                    Kit.Stack(
                            (_trackList = new TrackList()).Grow(),
                            _noTracksError = Kit.EmptyState(Icon.Named("MapMarkerPath"), Terms.NoPublishedTracks),
                            _spinner.Node.Size(Theme.ControlHeight).Align(Anchor.Center)
                        )
                        .Grow()
                )
                .Gap(Theme.Gap)
                .Align(Anchor.Fill)
                .Margin(new Insets(Left: inset, Top: Theme.Edge, Right: Theme.Edge, Bottom: Theme.Edge))
        );
    }
}
