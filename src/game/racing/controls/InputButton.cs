/*
 * Merges a screen press, keys and an optional trigger into one held state, and calls back with a
 * fixed direction on press, on release or each frame while held. Pointer events set one flag as
 * they arrive; Update polls the keys and trigger into the other. Steering uses the callback, while
 * the pedals are read through IsDown.
 */
using Vantor.Engine.Input;

namespace Vantor.Game.Racing.Controls;

/// <summary>A driving button, pressed on screen or with its keys.</summary>
public sealed class InputButton(float direction, InputButton.PressOption option, params Key[] keys)
    : InputControlBase,
        IPressHandler
{
    private bool _isUIButtonPressed;
    private bool _isKeyboardButtonPressed;
    /// <summary>
    /// Stays null on a button that is only polled, and Invoke then does nothing.
    /// </summary>
    private Action<float>? _steerCallback;

    public enum PressOption
    {
        OnDown,
        OnUp,
        WhenDown,
    }

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>A gamepad trigger that presses it too, past half way.</summary>
    public Axis? Trigger { get; init; }

    /// <summary>
    /// Blocks the callback only; IsDown still reports the press.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public override bool IsDown => _isUIButtonPressed || _isKeyboardButtonPressed;

    public void Setup(Action<float> steerCallback) => _steerCallback = steerCallback;

    public void OnPointerDown(Pointer pointer)
    {
        _isUIButtonPressed = true;
        if (option == PressOption.OnDown)
            Invoke();
        PressedAt(pointer.Position);
    }

    public void OnPointerUp(Pointer pointer)
    {
        _isUIButtonPressed = false;
        if (option == PressOption.OnUp)
            Invoke();
    }

    protected override void Update()
    {
        var input = App.Current.Input;
        // Last frame's state is kept so that a press or release shows as a change between frames.
        var wasHeld = _isKeyboardButtonPressed;
        _isKeyboardButtonPressed = false;
        foreach (var key in keys)
            _isKeyboardButtonPressed |= input.IsDown(key);
        if (Trigger is { } trigger)
            _isKeyboardButtonPressed |= input.ValueOf(trigger) > 0.5f;

        if (_isKeyboardButtonPressed && !wasHeld && option == PressOption.OnDown)
            Invoke();
        else if (!_isKeyboardButtonPressed && wasHeld && option == PressOption.OnUp)
            Invoke();
        // One call a frame, even when finger and key hold it together.
        if (option == PressOption.WhenDown && IsDown)
            Invoke();
        // This override replaces the base Update, so the icon must be faded here.
        FadeIcon();
    }

    /// <summary>
    /// A release may not arrive while disabled, so both flags are cleared to keep the button from
    /// sticking; OnUp is not invoked.
    /// </summary>
    protected override void OnDisabled() => (_isUIButtonPressed, _isKeyboardButtonPressed) = (false, false);

    private void Invoke()
    {
        if (Interactable)
            _steerCallback?.Invoke(direction);
    }
}
