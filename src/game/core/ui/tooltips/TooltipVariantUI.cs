namespace Vantor.Game.Core.UI;

/// <summary>One shape of speech bubble. Its node is the point that the tail touches.</summary>
/// <param name="tail">Where the tail leaves the bubble, in fractions of it from the top left.</param>
/// <param name="away">The direction from the point to the bubble, in which it also bobs.</param>
public sealed class TooltipVariantUI(Vector2 tail, Vector2 away) : Component
{
    private const float Width = 340f;
    private const float TailSize = 20f;

    private Label _text = null!;
    private Image _image = null!;
    private Panel _bubble = null!;

    public Vector2 Away => away;

    public void Setup(ToolTip tooltip)
    {
        _text.Text = tooltip.GetString();
        _text.Font = new Font(tooltip.FontStyle, tooltip.FontSize);
        _image.Sprite = tooltip.Icon;
        _image.Node.SetActive(tooltip.Icon is not null);
    }

    /// <summary>Slides the bubble along its tail, as far as it must to stay inside an area of the canvas.</summary>
    public void KeepWithin(Rect area)
    {
        var rect = _bubble.Node.Rect;
        rect.Shift = default;
        UiSystem.Current.LayOut();
        var bubble = rect.OnCanvas;
        var correction = Vector2.Max(area.Min - bubble.Min, default) + Vector2.Min(area.Max - bubble.Max, default);
        rect.Shift = correction * (Vector2.One - Vector2.Abs(away));
    }

    protected override Node Build()
    {
        var tip = away * TailSize * 0.75f;
        Node.Align(Anchor.TopLeft).Size(0f);
        _bubble = new Panel(Theme.Text, Theme.Corner) { Shadow = Theme.Gap }
            .LaidOut(UiLayout.Row(Theme.Gap))
            .Padding(Theme.Gap)
            .Width(Width)
            .Align(Anchor.Center, tip.X, tip.Y)
            .Pivot(tail.X, tail.Y)
            .Containing(_image = Kit.Picture(null, 40f, Theme.Action), _text = Kit.Text().Colored(Theme.Ink).Grow());
        return Kit.Stack(
            _bubble,
            new Panel(Theme.Text, 3f).Size(TailSize).Align(Anchor.Center, tip.X, tip.Y).Turned(45f)
        );
    }
}
