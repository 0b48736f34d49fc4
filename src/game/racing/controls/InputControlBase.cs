namespace Vantor.Game.Racing.Controls;

/// <summary>
/// An on-screen driving control. Its plate stays faint so that the road shows through, and lights up while it is held;
/// its icon shows while it is held or while the panel asks for it, and follows the finger that pressed it.
/// </summary>
public abstract class InputControlBase : Component
{
    private const float ShownAlpha = 0.5f;

    // Alpha per real second, so that the icons still fade while the game is paused.
    private const float FadeRate = 0.8f;

    private Node? _icon;
    private Vector2 _iconDefaultShift;

    // Just before the panel that reads it.
    public override int UpdateOrder => DrivingUI.Order - 1;

    /// <summary>Keeps the icon showing.</summary>
    public bool OverrideIconVisibility { get; set; }

    public abstract bool IsDown { get; }

    /// <summary>The real time of the last press.</summary>
    protected float DownTime { get; private set; }

    public float IconAlpha => _icon?.Rect.Alpha ?? 0f;

    /// <summary>Gives it the icon that it fades in and out.</summary>
    public void ShowIcon(Node icon) => (_icon, _iconDefaultShift) = (icon, icon.Rect.Shift);

    /// <summary>Moves the icon under a press, given in canvas units.</summary>
    protected void PressedAt(Vector2? position)
    {
        DownTime = Time.Real;
        if (_icon is not null && position is { } point)
            _icon.Rect.Shift = _icon.Parent!.Rect.ToLocal(point) - _icon.Parent.Rect.Size / 2f;
    }

    protected override void OnEnabled()
    {
        if (_icon is null)
            return;
        _icon.Rect.Shift = _iconDefaultShift;
        _icon.Rect.Alpha = 0f;
    }

    protected override void Update() => FadeIcon();

    protected void FadeIcon()
    {
        if (_icon is null)
            return;
        var target = IsDown || OverrideIconVisibility ? ShownAlpha : 0f;
        _icon.Rect.Alpha = MathX.MoveTowards(_icon.Rect.Alpha, target, FadeRate * Time.RealDelta);
    }
}
