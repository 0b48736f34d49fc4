/*
 * Draws one tab of the rail in one of two looks, fixed at construction. The plain button takes
 * presses and runs the action given to Setup, while the highlighted one is an untouchable twin
 * that shows through the selection bar. FrontendTabBarUI steers the bar by YPosition and makes the
 * buttons lean with MoveRightBy.
 */
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>One tab of the rail: an icon over its name, that slides right as the selection comes near.</summary>
public sealed class FrontendTabBarButton(FrontendUI.Tab tab, Sprite icon, Term name, bool isHighlighted) : Component
{
    public const float Height = 88f;

    private Node _content = null!;
    private Action? _onPressed;

    public FrontendUI.Tab Tab => tab;
    /// <summary>
    /// The vertical middle of the button: a top at 176 and a height of 88 give 220.
    /// </summary>
    public float YPosition => Node.Rect.Frame.Y + Node.Rect.Frame.Height / 2f;
    public Button Button { get; private set; } = null!;

    public void Setup(Action onPressed) => _onPressed = onPressed;

    public void OnPressed() => _onPressed?.Invoke();

    /// <summary>
    /// Sets the shift and does not add to it, so it can be called every frame. Only the content
    /// moves; the node that takes the press stays put.
    /// </summary>
    public void MoveRightBy(float amount) => _content.Rect.Shift = new Vector2(amount, 0f);

    protected override IHasNode Build()
    {
        var (ink, caption) = isHighlighted ? (Theme.Ink, Theme.Ink) : (Theme.Muted, Theme.Muted);
        // Created for both looks so that the property is filled after Build, but attached below
        // only to the plain one.
        Button = new Button(OnPressed);
        _content = Kit.Column(
                Kit.Picture(icon, Theme.IconSize + Theme.Step, ink),
                Kit.Caption(name).Colored(caption).Centered().Lines(2)
            )
            .Gap(Theme.Tight)
            .Justify(0.5f);
        var node = new Node(tab.ToString()).Height(Height).Containing(_content);
        if (!isHighlighted)
            node.With(Button).With(new AudioButtonPress());
        else
            node.Untouchable();
        return node;
    }
}
