/*
 * Lets the player choose the picture a track is published with. Showing the page rebuilds the
 * tiles and starts the captures, whose pictures arrive later, one by one, and for a published
 * track it also asks the backend for its record. Both kinds of late result are checked against a
 * visit number, so that they cannot touch a page that has been left or shown again. The chosen
 * index ties the parts together: it selects the highlight, the picture on the card and the texture
 * handed to the wizard.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Editor.Upload;
using Vantor.Game.Services;
using Vantor.Game.Track.Lists;

namespace Vantor.Game.Editor.UI.Share;

/// <summary>
/// Six pictures of the track, the editor's view and five from around it, one of which the player chooses; beside
/// them the card that other players will see.
/// </summary>
public sealed class UploadPreviewShareTrackStep : ShareTrackStep
{
    public const int ScreenshotCount = 6;

    private readonly List<UploadPreviewScreenshot> _screenshots = [];
    private TrackListEntry _previewTrackListEntry = null!;
    private Node _screenshotGrid = null!;
    private Spinner _spinner = null!;
    private TextButton _upload = null!;
    private int _currentScreenshot;
    /// <summary>
    /// Raised on showing and on hiding. Waiting work keeps the number it started with and drops its
    /// result if the two differ: a capture begun in visit 1 is ignored once hiding has made it 2.
    /// </summary>
    private int _visit;

    protected override Sprite HeadingIcon => Icon.Named("Camera");
    public override Term Heading => Terms.SharePreviewTitle;

    public IReadOnlyList<UploadPreviewScreenshot> Screenshots => _screenshots;
    public int CurrentScreenshot => _currentScreenshot;
    public TrackListEntry PreviewTrackListEntry => _previewTrackListEntry;

    public override void OnShow()
    {
        var visit = ++_visit;
        foreach (var screenshot in _screenshots)
            screenshot.Node.Destroy();
        _screenshots.Clear();
        _currentScreenshot = 0;
        // ShowWhenTaken turns the button on when the chosen tile's picture arrives.
        _upload.Interactable = false;

        var shots = TrackEditorImageCapture.Required.CaptureImages(ScreenshotCount);
        for (var i = 0; i < shots.Length; i++)
        {
            var screenshot = new UploadPreviewScreenshot();
            // A fresh variable for each pass; a lambda that captured i would share it with the
            // other tiles and select 6, past the last one.
            var index = i;
            _screenshotGrid.AddChild(screenshot.Node);
            screenshot.Setup(() => SelectScreenshot(index));
            screenshot.SetHighlighted(false);
            _screenshots.Add(screenshot);
            // Comes after the tile is in the list, because with a finished task this runs straight
            // through and reads the list at the chosen index.
            ShowWhenTaken(screenshot, shots[i], visit).Forget();
        }

        _screenshots[0].SetHighlighted(true);
        // The texture may still be null here; the card then gets it from ShowWhenTaken.
        _previewTrackListEntry.Setup(ShareTrackUI.CurrentTrackName, PlayerName, _screenshots[0].Texture);
        _previewTrackListEntry.ShowTrackType(ShareTrackUI.TrackType);
        if (ShareTrackUI.ShortId != "")
            ShowCloudRecord(visit);
    }

    public override void OnHide() => _visit++;

    public void SelectScreenshot(int index)
    {
        // Off before on, so that pressing the chosen tile again leaves it highlighted.
        _screenshots[_currentScreenshot].SetHighlighted(false);
        _screenshots[index].SetHighlighted(true);
        _currentScreenshot = index;
        // If this picture is not taken yet, ShowWhenTaken passes it on later, since the tile is
        // now the chosen one.
        _previewTrackListEntry.OverrideTexture(_screenshots[index].Texture);
    }

    /// <summary>The upload button: the chosen picture goes with the track, and the others are let go.</summary>
    public void UploadButtonPressed()
    {
        // The button may already be on because of another tile when the player moves to one whose
        // picture is still to come; the press then does nothing.
        if (_screenshots[_currentScreenshot].Texture is not { } chosen)
            return;

        for (var i = 0; i < _screenshots.Count; i++)
            if (i != _currentScreenshot)
                _screenshots[i].Forget();
        ShareTrackUI.UploadWith(chosen);
    }

    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Text(Terms.SharePreviewBody),
            Kit.Row(
                    Kit.Stack(
                        (_previewTrackListEntry = new TrackListEntry()).Size(
                            TrackListEntry.CardWidth,
                            TrackListEntry.CardHeight
                        ),
                        (_spinner = new Spinner()).Size(Theme.IconSize).Align(Anchor.Center)
                    ),
                    (
                        _screenshotGrid = Kit.Grid(UploadPreviewScreenshot.Width, UploadPreviewScreenshot.Height)
                            .Named("Screenshots")
                    ).Grow()
                )
                .Gap(Theme.Edge),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.Cancel, () => ShareTrackUI.CancelButtonPressed()),
                _upload = Kit.MainButton(Terms.SharePublish, UploadButtonPressed, Icon.Named("CloudUpload"))
                    .Named("Publish")
            ),
        ];

    private static string PlayerName => BackendServices.Instance?.Profile.PlayerName ?? "";

    private async Task ShowWhenTaken(UploadPreviewScreenshot screenshot, Task<Texture> shot, int visit)
    {
        var texture = await shot;
        if (visit != _visit || screenshot.IsDestroyed)
            return;
        screenshot.Show(texture);
        // Only the chosen tile's picture goes to the card. With tile 2 chosen, the arrival of
        // picture 0 fills its own tile and leaves the card and the button alone.
        if (screenshot == _screenshots[_currentScreenshot])
        {
            _previewTrackListEntry.OverrideTexture(texture);
            _upload.Interactable = true;
        }
    }

    // A track already in the cloud is shown with its likes and plays, under the name it is about to have.
    private void ShowCloudRecord(int visit)
    {
        // Without a backend, or when the request fails, the card keeps the name and picture OnShow
        // gave it, and uploading does not wait for the record.
        if (BackendServices.Instance is not { } backend)
            return;

        _spinner.StartSpinning();
        backend
            .Tracks.GetTrack(ShareTrackUI.ShortId)
            .Then(track =>
            {
                if (visit != _visit)
                    return;
                _spinner.StopSpinning();
                // Reads the choice now rather than when the request began, as the player may have
                // picked another tile meanwhile. The name is overridden after Setup, because the
                // record can still carry the old one.
                _previewTrackListEntry.Setup(track, delegate { }, _screenshots[_currentScreenshot].Texture);
                _previewTrackListEntry.OverrideName(ShareTrackUI.CurrentTrackName);
            })
            .Catch(_ => _spinner.StopSpinning());
    }
}
