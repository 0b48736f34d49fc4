using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

/// <summary>
/// An on-screen button that counts while it is held: by a pointer, by one of its keys, or by a gamepad's axis past
/// its threshold. Keys count only while the button is in reach, so that a dialog over it takes them away.
/// </summary>
public sealed class InputButton(IReadOnlyList<Key> keys, (Axis Axis, float Threshold)? axis = null) : Control
{
    private int _pointers;

    public IReadOnlyList<Key> Keys => keys;

    public bool IsDown => IsRunning && Interactable && (_pointers > 0 || IsHeldByKeys());

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        _pointers++;
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        _pointers = Math.Max(0, _pointers - 1);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _pointers = 0;
    }

    private bool IsHeldByKeys()
    {
        var input = App.Current.Input;
        var held = false;
        foreach (var key in keys)
            held |= input.IsDown(key);
        if (axis is var (which, threshold))
            held |= MathF.Sign(threshold) * input.ValueOf(which) > MathF.Abs(threshold);
        return held && UiSystem.Current.IsReachable(Node);
    }
}
