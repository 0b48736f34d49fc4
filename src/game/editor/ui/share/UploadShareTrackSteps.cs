/*
 * Shows the wizard's last pages: the running upload, then its success or its failure. The pages
 * keep no upload state of their own. The progress page polls the wizard's current upload on each
 * update, while the wizard listens for the end of the run and moves to the next page. OnShow
 * copies the picture and the short id from the wizard, so these must be set before GoToStep is
 * called.
 */
namespace Vantor.Game.Editor.UI.Share;

/// <summary>The upload on its way: a bar that follows the run, and a way to call it off.</summary>
public sealed class UploadProgressShareTrackStep : ShareTrackStep
{
    private Fill _progressImage = null!;
    private Label _percent = null!;
    private Image _chosen = null!;

    protected override Sprite HeadingIcon => Icon.Named("CloudUpload");
    public override Term Heading => Terms.ShareProgressTitle;

    public float ShownProgress => _progressImage.Amount;

    public override void OnShow()
    {
        // A retry comes back to this same page, so what the last run left on the bar and the label
        // has to be cleared.
        _progressImage.Amount = 0f;
        _percent.Text = Terms.SharePercent.ToString(0);
        _chosen.Sprite = ShareTrackUI.ChosenPicture;
    }

    protected override void Update()
    {
        // No run exists during the short wait after the page opens, and the progress then counts
        // as 0.
        var progress = ShareTrackUI.CurrentTrackUpload?.Progress ?? 0f;
        // Skips formatting the text again while the progress has not moved.
        if (progress == _progressImage.Amount)
            return;
        _progressImage.Amount = progress;
        // Turns a fraction into whole percent: 0.426 becomes 42.6 and shows as 43. Exact halves go
        // to the even number, so 0.125 shows as 12.
        _percent.Text = Terms.SharePercent.ToString(MathF.Round(progress * 100f));
    }

    /// <summary>
    /// The button's lambda looks up ShareTrackUI when pressed. A method group would bind it while
    /// the page is being built, when Setup may not have set it yet.
    /// </summary>
    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Row(
                    _chosen = TrackPicture(),
                    Kit.Column(
                            Kit.Text(Terms.ShareProgressBody),
                            Kit.Row(
                                (_progressImage = Kit.ProgressBar()).Grow(),
                                _percent = Kit.Strong(Terms.SharePercent.ToString(0))
                            )
                        )
                        .Gap(Theme.Gap)
                        .Grow()
                )
                .Gap(Theme.Edge),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.Cancel, () => ShareTrackUI.CancelButtonPressed()).Named("Cancel upload")
            ),
        ];
}

/// <summary>Published: the track's code for friends to look up, and the link to share.</summary>
public sealed class UploadSuccessfulShareTrackStep : ShareTrackStep
{
    private Label _trackIdText = null!;
    private Image _chosen = null!;

    protected override Sprite HeadingIcon => Icons.Check;
    public override Term Heading => Terms.ShareSucceededTitle;
    protected override Color HeadingColor => Theme.Good;

    public override void OnShow()
    {
        // Completed stores the id from the upload's result before it moves here, so a first
        // publication already has its code.
        _trackIdText.Text = Terms.ShareTrackId.ToString(ShareTrackUI.ShortId);
        _chosen.Sprite = ShareTrackUI.ChosenPicture;
    }

    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Row(
                    _chosen = TrackPicture(),
                    Kit.Column(
                            Kit.Text(Terms.ShareSucceededBody),
                            Kit.Panel((_trackIdText = Kit.Title().Colored(Theme.Gold)).Named("Track code"))
                        )
                        .Gap(Theme.Gap)
                        .Grow()
                )
                .Gap(Theme.Edge),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.EditorDone, () => ShareTrackUI.DoneButtonPressed()).Named("Done"),
                Kit.MainButton(Terms.ShareCopyLink, () => ShareTrackUI.ShareButtonPressed(), Icon.Named("LinkVariant"))
                    .Named("Share link")
            ),
        ];
}

/// <summary>The upload did not go through: nothing was published, and it can be tried again.</summary>
public sealed class UploadFailedShareTrackStep : ShareTrackStep
{
    protected override Sprite HeadingIcon => Icons.Alert;
    public override Term Heading => Terms.ShareFailedTitle;
    protected override Color HeadingColor => Theme.Bad;

    /// <summary>
    /// Nothing to refresh, as the page shows only fixed text. It is reached when a run fails and
    /// also when the track could not be packed, in which case no run was started.
    /// </summary>
    public override void OnShow() { }

    /// <summary>
    /// Retry goes back to the progress page and publishes the same picture, which the wizard keeps
    /// until it is hidden. Cancel hides it, so the picture must be chosen again next time.
    /// </summary>
    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Text(Terms.ShareFailedBody),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.Cancel, () => ShareTrackUI.CancelButtonPressed()),
                Kit.MainButton(Terms.ShareRetry, () => ShareTrackUI.RetryButtonPressed(), Icon.Named("Refresh"))
                    .Named("Retry")
            ),
        ];
}
