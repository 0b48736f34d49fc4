/*
 * Lays out the hub tab: a header row of buttons, a caption and the track list, which takes the
 * remaining height. The buttons call the class's own public methods, so the layout holds no
 * behaviour.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;

namespace Vantor.Game.Social;

public sealed partial class TrackCreatorTabUI
{
    private readonly TrackCreatorTrackList _trackCreatorTrackList = new();
    private Image _filterIcon = null!;

    protected override IHasNode Build()
    {
        // Keeps the content clear of the front end's tab bar on the left; the other sides need
        // only the edge margin.
        var inset = FrontendTabBarUI.Width + Theme.Edge;
        var filter = Kit.Button(Terms.HubFilter, ShowFilters, Icon.Named("FilterVariant")).Named("Filter");
        // Takes the first Image in the button's tree, and First throws if there is none.
        // FilterTracks colours this image, and IsFiltered reads the colour back, so it is state as
        // well as decoration.
        _filterIcon = filter.Node.GetInTree<Image>().First();
        return Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            Kit.Column(
                    Kit.Row(
                            Kit.Header(Kit.Title(Terms.HubTitle)).Grow(),
                            Kit.Button(Terms.HubFindById, PromptForTrackID, Icon.Named("Magnify")).Named("FindById"),
                            filter,
                            Kit.Button(Terms.HubBuild, LoadTrackEditor, Icon.Named("Hammer")).Named("Build"),
                            Kit.MainButton(Terms.HubRandom, ShowRandomTrack, Icon.Named("Dice5")).Named("RandomTrack")
                        )
                        .Gap(Theme.Step),
                    Kit.Caption(Terms.HubDetail),
                    _trackCreatorTrackList.Node.Grow()
                )
                .Gap(Theme.Gap)
                .Align(Anchor.Fill)
                .Margin(new Insets(Left: inset, Top: Theme.Edge, Right: Theme.Edge, Bottom: Theme.Edge))
        );
    }
}
