/*
 * Asks for a name, starting from an empty field, and saves the open track under it. NamePromptUI
 * checks the name and asks before another track is replaced.
 */
namespace Vantor.Game.Editor.UI.Files;

/// <summary>Gives the open track a name of its own.</summary>
public sealed class SaveMenuUI : NamePromptUI
{
    private Action _onSaved = delegate { };

    protected override Term TitleTerm => Terms.EditorSaveTitle;
    protected override Term ConfirmTerm => Terms.EditorSave;

    public void Show(Action onBack, Action onSaved)
    {
        (OnBack, _onSaved) = (onBack, onSaved);
        Open("");
    }

    public override void Confirm()
    {
        if (ValidName() is not { } name)
            return;

        ReplacingAnyOther(
            name,
            async () =>
            {
                // If this throws, the lines below are skipped, so the dialog stays open and
                // _onSaved is not called.
                await TrackEditor.SaveAs(name);
                Hide();
                _onSaved();
            }
        );
    }
}
