namespace Vantor.Game.Editor.UI.Share;

/// <summary>The page a share starts on: what publishing does, and a button that checks the track's name and goes on.</summary>
public abstract class FirstShareTrackStep : ShareTrackStep
{
    private Spinner _nameValidationSpinner = null!;
    private Label _trackName = null!;
    private Image _trackPicture = null!;
    private TextButton _continue = null!;

    protected abstract Term Explanation { get; }

    public override void OnShow() => Refresh();

    public override void OnHide() => Checking(false);

    /// <summary>Shown without its entrance, as the wizard opens on it.</summary>
    public void Refresh()
    {
        _trackName.Text = RichText.Literal(ShareTrackUI.CurrentTrackName);
        _trackPicture.Sprite = ShareTrackUI.SavedPicture();
        Checking(false);
    }

    public void Checking(bool isChecking)
    {
        if (isChecking)
            _nameValidationSpinner.StartSpinning();
        else
            _nameValidationSpinner.StopSpinning();
        _continue.Interactable = !isChecking;
    }

    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Text(Explanation),
            Kit.Panel(
                    Kit.Row(
                            _trackPicture = TrackPicture(),
                            (_trackName = Kit.Title().Lines(1)).Grow(),
                            (_nameValidationSpinner = new Spinner()).Size(Theme.IconSize)
                        )
                        .Gap(Theme.Edge)
                )
                .Named("Track to share"),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.Cancel, () => ShareTrackUI.CancelButtonPressed()),
                _continue = Kit.MainButton(
                        Terms.ShareContinue,
                        () => ShareTrackUI.ContinueWithCurrentName(),
                        Icons.Check
                    )
                    .Named("Continue")
            ),
        ];
}

/// <summary>The first page for a track that has never been published.</summary>
public sealed class InitialInfoShareTrackStep : FirstShareTrackStep
{
    protected override Sprite HeadingIcon => Icon.Named("Earth");
    public override Term Heading => Terms.ShareInitialTitle;
    protected override Term Explanation => Terms.ShareInitialBody;
}

/// <summary>The first page for a track that is already published: this upload replaces what players race.</summary>
public sealed class UpdateTrackShareTrackStep : FirstShareTrackStep
{
    protected override Sprite HeadingIcon => Icon.Named("CloudUpload");
    public override Term Heading => Terms.ShareUpdateTitle;
    protected override Term Explanation => Terms.ShareUpdateBody;
}
