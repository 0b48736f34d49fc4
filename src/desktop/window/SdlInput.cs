/*
 * Translates one SDL event at a time into events posted to InputState, with pointer positions in
 * window pixels. SdlEvents calls BeginBatch before it drains the queue and then Translate for each
 * event it does not handle itself. Mouse and touch share OnPointer, which notes clicks in the
 * batch so that OnKey can supply text for letters typed before text input has started. The mouse
 * is pointer 0 and fingers count from 1.
 */
using System.Text;
using SDL;
using Vantor.Engine.Input;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Turns the system's keyboard, mouse, touch and gamepad events into the engine's.</summary>
internal sealed unsafe class SdlInput(InputState input, SdlWindow window)
{
    private const float DeadZone = 0.12f;

    /// <summary>
    /// SDL's finger ids mapped to the pointer numbers in use; an entry lasts from finger down to
    /// finger up.
    /// </summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];
    private bool _hasClickedInBatch;

    public void BeginBatch() => _hasClickedInBatch = false;

    public void Translate(in SDL_Event raised)
    {
        switch (raised.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                OnKey(raised.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Post(new TextEvent(raised.text.GetText() ?? ""));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                OnPointer(PointerAction.Move, InPixels(raised.motion.x, raised.motion.y), 0);
                break;
            // The guard covers both patterns, so other mouse buttons post nothing and do not count
            // as clicks.
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when raised.button.button == SDL_BUTTON_LEFT:
                var action = raised.button.down ? PointerAction.Down : PointerAction.Up;
                OnPointer(action, InPixels(raised.button.x, raised.button.y), 0);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var wheel = raised.wheel;
                input.Post(new WheelEvent(InPixels(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y)));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                OnFinger(raised.tfinger);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Post(new FocusEvent(raised.Type == SDL_EVENT_WINDOW_FOCUS_GAINED));
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                // A gamepad sends button and axis events only once opened.
                SDL_OpenGamepad(raised.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(raised.gdevice.which));
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (KeyMap.KeyOf(raised.gbutton.Button) is { } button)
                    input.Post(new KeyEvent(button, raised.gbutton.down));
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                OnAxis(raised.gaxis);
                break;
        }
    }

    private void OnKey(in SDL_KeyboardEvent press)
    {
        if (KeyMap.KeyOf(press.key, press.scancode) is { } key)
            input.Post(new KeyEvent(key, press.down, press.repeat));

        // In a slow frame a click on a text field and the first letters come together, before text input is on.
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (!press.down || isShortcut || !_hasClickedInBatch || window.IsEnteringText)
            return;

        // Passing false asks for the character with modifiers applied, so Shift and A give a
        // capital A. Arrow keys and their like have codes beyond Unicode's range and fail
        // TryCreate; Enter, Tab and Backspace are control characters.
        var code = (uint)SDL_GetKeyFromScancode(press.scancode, press.mod, false);
        if (Rune.TryCreate(code, out var letter) && !Rune.IsControl(letter))
            input.Post(new TextEvent(letter.ToString()));
    }

    private void OnPointer(PointerAction action, Vector2 position, int pointer)
    {
        _hasClickedInBatch |= action != PointerAction.Move;
        input.Post(new PointerEvent(action, position, pointer));
    }

    private void OnFinger(in SDL_TouchFingerEvent touch)
    {
        // A touchpad reports fingers too, but they already move the mouse.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        var action = touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => PointerAction.Down,
            SDL_EVENT_FINGER_MOTION => PointerAction.Move,
            _ => PointerAction.Up,
        };
        // Takes the lowest free number: with only finger 2 still down, the range 1 to 2 without 2
        // leaves 1. One more candidate than there are fingers down means First finds one.
        if (action == PointerAction.Down)
            _fingers[touch.fingerID] = Enumerable.Range(1, _fingers.Count + 1).Except(_fingers.Values).First();
        // Motion or lifting of a finger that was not seen going down is dropped. Touch positions
        // run from 0 to 1 across the window, hence the scaling by its size.
        if (_fingers.TryGetValue(touch.fingerID, out var pointer))
            OnPointer(action, new Vector2(touch.x, touch.y) * window.Size, pointer);
        if (action == PointerAction.Up)
            _fingers.Remove(touch.fingerID);
    }

    private void OnAxis(in SDL_GamepadAxisEvent motion)
    {
        if (KeyMap.AxisOf(motion.Axis) is not { } axis)
            return;

        // SDL's stick Y grows downwards, so it is flipped to make up positive.
        var raw = motion.value / (float)short.MaxValue * (axis == Axis.LeftStickY ? -1f : 1f);
        // Rescales what lies beyond the dead zone so that travel starts from 0 instead of jumping:
        // 0.56 gives (0.56 - 0.12) / 0.88 = 0.5, and the sign is then put back.
        input.Post(new AxisEvent(axis, MathX.Sign(raw) * MathX.InverseLerp(DeadZone, 1f, MathF.Abs(raw))));
    }

    private Vector2 InPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;
}
