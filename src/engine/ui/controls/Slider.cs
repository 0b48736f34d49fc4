namespace Vantor.Engine.UI;

/// <summary>A value from 0 to 1, set by pressing or dragging along a track.</summary>
public sealed class Slider(Fill track, IHasNode handle) : Control, IDragHandler
{
    public event Action<float>? Changed;

    /// <summary>The number of evenly spaced values that it stops at; null for any value.</summary>
    public int? Stops { get; init; }

    public float Value
    {
        get => track.Amount;
        set
        {
            var before = Value;
            SetWithoutNotify(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    public void SetWithoutNotify(float value)
    {
        track.Amount = Stops - 1 is { } steps ? MathF.Round(value * steps) / steps : value;
        handle.Node.Rect.Anchor = Anchor.Point(Value, 0.5f);
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        var rect = track.Node.Rect;
        if (Interactable)
            Value = MathX.InverseLerp(0f, rect.Size.X, rect.ToLocal(pointer.Position).X);
    }
}
