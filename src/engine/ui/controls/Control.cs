/*
 * Turns pointer events into one state and colours a control's face by it. OnHover and the press
 * methods only record input; State is worked out from those records and Interactable at each read.
 * OnEnabled gives the face that state's colour at once, and LateUpdate then eases it toward the
 * current one.
 */
namespace Vantor.Engine.UI;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

public readonly record struct ControlColors(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    public Color this[ControlState state] =>
        state switch
        {
            ControlState.Hovered => Hovered,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
}

/// <summary>Something that the player can work. It tints its face by its state, and swallows presses while disabled.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private const float TintRate = 22f;

    private bool _isHovered;
    /// <summary>
    /// A count, not a flag: with two pointers down, lifting one leaves 1 and the control still
    /// pressed.
    /// </summary>
    private int _presses;

    public bool Interactable { get; set; } = true;
    public Graphic? Face { get; set; }
    public ControlColors Colors { get; set; }

    public ControlState State =>
        !Interactable ? ControlState.Disabled
        : _presses > 0 ? ControlState.Pressed
        : _isHovered ? ControlState.Hovered
        : ControlState.Normal;

    public virtual void OnPointerDown(Pointer pointer) => _presses++;

    /// <summary>
    /// OnDisabled zeroes the count, so a release that arrives later must not take it to -1.
    /// </summary>
    public virtual void OnPointerUp(Pointer pointer) => _presses = Math.Max(0, _presses - 1);

    public void OnHover(bool isOver) => _isHovered = isOver;

    protected override void OnEnabled() => Face?.Color = Colors[State];

    // Real time, because menus are worked while the game is paused.
    protected override void LateUpdate() =>
        Face?.Color = Face.Color.LerpTo(Colors[State], MathX.Damp(TintRate, Time.RealDelta));

    protected override void OnDisabled() => (_isHovered, _presses) = (false, 0);
}
