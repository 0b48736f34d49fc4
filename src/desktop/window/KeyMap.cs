/*
 * Translates SDL key, button and axis codes into the engine's by switches that keep no state;
 * SdlInput drops whatever comes back null. Arms are tried in order, so the physical place of the
 * grave key wins over whatever label the layout gives it. Letters and digits are mapped by offset,
 * which needs the engine's A to Z and Digit0 to Digit9 to be consecutive: the label for C is 2
 * past A and gives Key.A + 2. Left and right Shift become one engine key, as do left and right
 * Control, and the GUI keys count as Control only on macOS.
 */
using SDL;
using Vantor.Engine.Input;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Keycode;

namespace Vantor.Desktop.Windowing;

/// <summary>The engine's names for the system's keys, buttons and axes; null for those that the game has no use for.</summary>
internal static class KeyMap
{
    /// <summary>Keys go by their labels, except the console's, which many layouts label differently.</summary>
    public static Key? KeyOf(SDL_Keycode label, SDL_Scancode place) =>
        label switch
        {
            _ when place == SDL_Scancode.SDL_SCANCODE_GRAVE => Key.Backquote,
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(label - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(label - SDLK_0),
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_SPACE => Key.Space,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_ESCAPE => Key.Escape,
            SDLK_TAB => Key.Tab,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
            SDLK_LCTRL or SDLK_RCTRL => Key.Control,
            SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
            _ => null,
        };

    /// <summary>
    /// Goes by position on the pad, so the south button is PadSouth whatever is printed on it.
    /// Buttons outside the list, such as the stick clicks, give null.
    /// </summary>
    public static Key? KeyOf(SDL_GamepadButton button) =>
        button switch
        {
            SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.PadLeft,
            SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.PadRight,
            SDL_GAMEPAD_BUTTON_DPAD_UP => Key.PadUp,
            SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.PadDown,
            SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
            SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
            SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
            SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
            SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftShoulder,
            SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightShoulder,
            SDL_GAMEPAD_BUTTON_START => Key.PadStart,
            _ => null,
        };

    /// <summary>
    /// The right stick has no arm, so its motion gives null and posts nothing.
    /// </summary>
    public static Axis? AxisOf(SDL_GamepadAxis axis) =>
        axis switch
        {
            SDL_GAMEPAD_AXIS_LEFTX => Axis.LeftStickX,
            SDL_GAMEPAD_AXIS_LEFTY => Axis.LeftStickY,
            SDL_GAMEPAD_AXIS_LEFT_TRIGGER => Axis.LeftTrigger,
            SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => Axis.RightTrigger,
            _ => null,
        };
}
