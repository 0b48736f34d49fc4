namespace Vantor.Engine.Input;

/// <summary>Something the player did. Positions are window pixels from the top left.</summary>
public abstract record InputEvent;

public sealed record KeyEvent(Key Key, bool IsDown, bool IsRepeat = false) : InputEvent;

public sealed record TextEvent(string Text) : InputEvent;

public sealed record AxisEvent(Axis Axis, float Value) : InputEvent;

/// <summary>The mouse with its main button is pointer 0; each finger has another number.</summary>
public sealed record PointerEvent(PointerAction Action, Vector2 Position, int Pointer = 0) : InputEvent;

/// <summary>In notches; positive y is away from the player, positive x is to the right.</summary>
public sealed record WheelEvent(Vector2 Position, Vector2 Notches) : InputEvent;

/// <summary>Losing the focus lets go of everything that is held.</summary>
public sealed record FocusEvent(bool HasFocus) : InputEvent;

public enum PointerAction
{
    Move,
    Down,
    Up,
}
