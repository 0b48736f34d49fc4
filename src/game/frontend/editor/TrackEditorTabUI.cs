using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>The editor's tab of the front end: the tracks that the player has published, and the way into the editor.</summary>
public sealed class TrackEditorTabUI : Component, IFrontendTab
{
    private readonly Spinner _spinner = new(automaticallySpin: true);
    private Node _trackList = null!;
    private Node _noTracksError = null!;

    public void Show()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = false;
        Node.SetActive(true);
        _noTracksError.SetActive(false);
        _spinner.Node.SetActive(true);
        foreach (var card in _trackList.Children.ToList())
            card.Destroy();
        BackendServices.Required.Tracks.GetMyTracks().Then(ShowTracks);
    }

    public void Hide()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = true;
        Node.SetActive(false);
    }

    public void ShowTracks(TrackData[] tracks)
    {
        _spinner.Node.SetActive(false);
        _noTracksError.SetActive(tracks.Length == 0);
        foreach (var track in tracks)
            _trackList.AddChild(Card(track));
    }

    public void OpenEditor() => GameController.Required.StartTrackEditor();

    protected override void OnCreated() => Node.SetActive(false);

    protected override IHasNode Build()
    {
        var inset = FrontendTabBarUI.Width + Theme.Edge;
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
                    Kit.Stack(
                            Kit.Scroll(_trackList = Kit.Grid(260f, 120f)).Grow(),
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

    private static Node Card(TrackData track) =>
        Kit.Panel(
            Kit.Strong(RichText.Literal(track.Name)),
            Kit.Caption(Terms.TrackPlays.ToString(track.NumPlays.ToString("N0", CultureInfo.CurrentCulture))),
            Kit.Caption(RichText.Literal(track.ShortID)).Colored(Theme.Accent)
        ).Node;
}
