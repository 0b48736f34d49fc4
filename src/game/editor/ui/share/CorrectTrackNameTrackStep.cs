using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Share;

/// <summary>
/// The name the track was to be published under was refused: says why, and takes another. A good new name renames
/// the player's track before the wizard goes on.
/// </summary>
public sealed class CorrectTrackNameTrackStep : ShareTrackStep
{
    private Label _errorText = null!;
    private TextField _nameEntryField = null!;
    private Spinner _spinner = null!;
    private TextButton _button = null!;
    private int _check;

    public Term OffensiveNameString { get; init; } = Terms.ShareNameOffensive;

    /// <summary>{0} and {1} are the shortest and the longest name.</summary>
    public Term InvalidNameLength { get; init; } = Terms.ShareNameLength;

    protected override Sprite HeadingIcon => Icon.Named("Pencil");
    public override Term Heading => Terms.ShareCorrectTitle;
    protected override Color HeadingColor => Theme.Gold;

    public string ErrorText => _errorText.PlainText;

    public override void OnShow()
    {
        Busy(false);
        _nameEntryField.Value = ShareTrackUI.CurrentTrackName;
        _nameEntryField.Focus();
    }

    public override void OnHide()
    {
        _check++;
        _nameEntryField.Blur();
    }

    /// <summary>Says why the last name was refused; a good result says nothing.</summary>
    public void ShowResult(ShareTrackUI.NameValidationResult result) =>
        _errorText.Text = result switch
        {
            ShareTrackUI.NameValidationResult.TooLong => InvalidNameLength.ToString(
                ShareTrackUI.MinTrackNameLength,
                new PluralCount(ShareTrackUI.MaxTrackNameLength)
            ),
            ShareTrackUI.NameValidationResult.Offensive => OffensiveNameString.ToString(),
            _ => "",
        };

    /// <summary>The confirm button: the name is checked as the first page checks it, then as a save's name.</summary>
    public void Confirm()
    {
        var entered = _nameEntryField.Value.Trim();
        var check = ++_check;
        Busy(true);
        _errorText.Text = "";
        ShareTrackUI
            .Validate(entered)
            .Then(result =>
            {
                if (check != _check)
                    return;
                Busy(false);
                if (result == ShareTrackUI.NameValidationResult.Good)
                    Accept(entered);
                else
                    ShowResult(result);
            });
    }

    protected override IEnumerable<IHasNode?> Content() =>
        [
            Kit.Text(Terms.ShareCorrectBody),
            _errorText = Kit.Strong().Colored(Theme.Bad).Named("Name problem"),
            Kit.Row(
                (
                    _nameEntryField = Kit.TextField(Files.NamePromptUI.EntryLength, Terms.EditorTrackNameHint)
                        .Named("Share name")
                ).Grow(),
                (_spinner = new Spinner()).Size(Theme.IconSize)
            ),
            Kit.Row(
                Kit.Spacer(),
                Kit.Button(Terms.Cancel, () => ShareTrackUI.CancelButtonPressed()),
                _button = Kit.MainButton(Terms.ShareContinue, Confirm, Icons.Check).Named("Confirm name")
            ),
        ];

    // The backend allows it; a save must still be able to carry it, and another track of the player's may have it.
    private void Accept(string entered)
    {
        var name = entered.ToLowerInvariant();
        if (!TrackSaveSystem.IsTrackNameValid(name))
        {
            MessageBoxUI.Instance?.Show(MessageBoxes.InvalidTrackName);
            return;
        }
        if (name == ShareTrackUI.CurrentTrackName)
        {
            ShareTrackUI.GoToStep(ShareTrackUI.Step.UploadPreview);
            return;
        }
        if (TrackSaveSystem.GetTrackSaveEntry(name) is { } other)
            MessageBoxUI.Instance?.Show(
                MessageBoxes.TrackAlreadyExists,
                () => ShareTrackUI.ReplaceAndRename(other, name).Forget(),
                name
            );
        else
            ShareTrackUI.ReplaceAndRename(null, name).Forget();
    }

    private void Busy(bool busy)
    {
        if (busy)
            _spinner.StartSpinning();
        else
            _spinner.StopSpinning();
        _button.Interactable = !busy;
        _nameEntryField.Interactable = !busy;
    }
}
