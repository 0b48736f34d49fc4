/*
 * Offers each key press to the focused handler first and then to the shortcuts, and swallows it in
 * the app's input if either takes it. Focus moves the keyboard between handlers and keeps the
 * typing flags of input and window in step with it. PointerRouter calls BlurUnlessWithin on each
 * press.
 */
using Vantor.Engine.Input;

namespace Vantor.Engine.UI;

/// <summary>Gives keys to the text field that has the focus, and otherwise to the button whose shortcut they are.</summary>
internal sealed class KeyRouter(UiSystem ui, App app)
{
    private ITypingHandler? _focus;
    private bool _isControlDown;
    private bool _isShiftDown;

    public List<Button> Shortcuts { get; } = [];

    public void Focus(ITypingHandler? handler)
    {
        if (handler == _focus)
            return;

        var previous = _focus;
        // Changed before the old handler is told, so that a call to Focus(null) from its
        // OnFocusLost does not run the loss twice.
        _focus = handler;
        app.Input.IsTyping = app.Host.Window.IsEnteringText = handler is not null;
        previous?.OnFocusLost();
    }

    public void BlurUnlessWithin(Node? node)
    {
        // A press on nothing gives a null node, which also drops the focus.
        if (_focus is not null && node?.IsWithin(_focus.Node) != true)
            Focus(null);
    }

    public void Route(InputEvent input)
    {
        // Modifiers are followed event by event: one long frame can hold a whole chord.
        switch (input)
        {
            case TextEvent text:
                _focus?.OnText(text.Text);
                break;
            case KeyEvent { Key: Key.Control } control:
                _isControlDown = control.IsDown;
                break;
            case KeyEvent { Key: Key.Shift } shift:
                _isShiftDown = shift.IsDown;
                break;
            // A held key keeps typing but fires a shortcut only once.
            case KeyEvent { IsDown: true } key when TryType(key.Key) || (!key.IsRepeat && TryShortcut(key.Key)):
                app.Input.Swallow(key.Key);
                break;
            // A modifier released while another window has the focus would otherwise stay down
            // here.
            case FocusEvent:
                _isControlDown = _isShiftDown = false;
                break;
        }
    }

    private bool TryType(Key key) => _focus?.OnKey(key, _isControlDown, _isShiftDown) ?? false;

    private bool TryShortcut(Key key)
    {
        var meaning = key == Key.PadSouth ? Key.Enter : key;
        // The last match that can be reached wins. If it is not interactable the key does nothing,
        // rather than falling through to an earlier button.
        var button = Shortcuts.FindLast(button => button.Shortcut == meaning && ui.IsReachable(button.Node));
        if (button is not { Interactable: true })
            return false;

        PointerRouter.Click(button.Node, new Pointer(0, button.Node.Rect.OnCanvas.Center));
        return true;
    }
}
