using Vantor.Game.Services;

namespace Vantor.Game.Core.UI;

/// <summary>A panel that teaches one thing, and remembers in the profile that the player has seen it.</summary>
public sealed partial class TutorialUI : SingletonBehaviour<TutorialUI>
{
    private Action? _onCompleteCallback;
    private string? _tutorialName;

    /// <summary>The title and text are already translated.</summary>
    public void Show(string? tutorialName, string title, string tutorialText, Action? onCompleteCallback)
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        (_titleText.Text, _bodyText.Text) = (title, tutorialText);
        (_tutorialName, _onCompleteCallback) = (tutorialName, onCompleteCallback);
    }

    public void ContinueButton()
    {
        var (step, onComplete) = (_tutorialName, _onCompleteCallback);
        (_tutorialName, _onCompleteCallback) = (null, null);
        if (!string.IsNullOrEmpty(step))
            BackendServices.Instance?.Profile.SetTutorialStepSeen(step);
        _animator.SetBool(Animator.Visible, false);
        onComplete?.Invoke();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }
}
