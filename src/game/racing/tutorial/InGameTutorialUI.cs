using Vantor.Engine.Input;

namespace Vantor.Game.Racing;

/// <summary>The tutorial's message panel: a press anywhere, or its button, puts it away.</summary>
public sealed partial class InGameTutorialUI : SingletonBehaviour<InGameTutorialUI>
{
    private Action? _onHidden;

    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    /// <summary>The middle of the panel's button on the canvas, for a pointer that shows where to press.</summary>
    public Vector2 ButtonWorldPosition => _button.Node.Rect.OnCanvas.Center;

    public void Show(string message, Action onHidden) => Show(message, "", onHidden);

    public void Show(string message, string buttonText, Action onHidden)
    {
        Node.SetActive(true);
        _onHidden = onHidden;
        _message.Text = message;
        _animator.SetBool(Animator.Visible, true);
        var hasButton = buttonText.Length > 0;
        _tapToContinue.Node.SetActive(!hasButton);
        _button.Node.SetActive(hasButton);
        if (hasButton)
            _button.Label.Text = buttonText;
    }

    public void ScreenTapped()
    {
        if (!_button.Node.IsActiveSelf)
            Close();
    }

    public void ButtonPressed() => Close();

    public void Hide() => _animator.SetBool(Animator.Visible, false);

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    // The keyboard's way to press the screen.
    protected override void Update()
    {
        if (IsShowing && App.Current.Input.TakePress(Key.Enter))
            ScreenTapped();
    }

    private void Close()
    {
        if (!IsShowing)
            return;
        Callbacks.CallOnce(ref _onHidden);
        Hide();
    }
}
