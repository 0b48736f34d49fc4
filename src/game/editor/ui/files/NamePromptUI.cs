using Vantor.Game.Track.Save;

namespace Vantor.Game.Editor.UI.Files;

/// <summary>
/// What the save and rename dialogs share: a name entered, tested, and checked against the tracks already saved.
/// </summary>
public abstract partial class NamePromptUI : Component
{
    // Over the list of tracks, from which a rename is asked for.
    private const int NameCanvasOrder = CanvasOrder.PopUp + 10;

    /// <summary>
    /// The entry takes more than a name may hold, so that a letter too many is answered rather than dropped unseen.
    /// </summary>
    public const int EntryLength = 2 * TrackSaveSystem.MaxNameLength;

    private Animator _animator = null!;
    private Label _title = null!;
    private TextButton _confirm = null!;

    protected TrackEditor TrackEditor { get; private set; } = null!;
    protected TextField InputField { get; private set; } = null!;
    protected Action OnBack { get; set; } = delegate { };

    public bool IsShowing => _animator.GetBool(Animator.Visible);
    public string EnteredName => InputField.Value;

    protected abstract Term TitleTerm { get; }
    protected abstract Term ConfirmTerm { get; }

    public void Setup(TrackEditor trackEditor) => TrackEditor = trackEditor;

    public void CloseButton()
    {
        Hide();
        OnBack();
    }

    public void Hide()
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        _animator.SetBool(Animator.Visible, false);
        InputField.Blur();
    }

    /// <summary>The confirm button.</summary>
    public abstract void Confirm();

    protected void Open(string name)
    {
        Node.SetActive(true);
        InputField.Value = name;
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        InputField.Focus();
    }

    /// <summary>The name in lower case, or null after the player was told that it will not do.</summary>
    protected string? ValidName()
    {
        var name = InputField.Value.Trim().ToLowerInvariant();
        if (TrackSaveSystem.IsTrackNameValid(name))
            return name;

        MessageBoxUI.Instance?.Show(MessageBoxes.InvalidTrackName);
        return null;
    }

    /// <summary>Asks before a saved track of the same name is replaced; its files go first.</summary>
    protected void ReplacingAnyOther(string name, Func<Task> then)
    {
        if (TrackSaveSystem.GetTrackSaveEntry(name) is not { } existing)
        {
            RunReported(then).Forget();
            return;
        }

        MessageBoxUI.Instance?.Show(
            MessageBoxes.TrackAlreadyExists,
            () =>
                RunReported(async () =>
                    {
                        await TrackEditor.DeleteTrackFiles(existing);
                        await then();
                    })
                    .Forget(),
            name
        );
    }

    protected override IHasNode? Build() =>
        Kit.Screen(
            NameCanvasOrder,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                    _title = Kit.Title(TitleTerm),
                    CloseButton,
                    InputField = Kit.TextField(EntryLength, Terms.EditorTrackNameHint).Named("Name"),
                    Kit.Row(
                        Kit.Spacer(),
                        Kit.Button(Terms.Cancel, CloseButton),
                        _confirm = Kit.MainButton(ConfirmTerm, Confirm).Named("Confirm")
                    )
                )
            )
        );

    private static async Task RunReported(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The track's files could not be changed: {error.Message}");
            MessageBoxUI.Instance?.Show(MessageBoxes.TrackNotSaved);
        }
    }
}
