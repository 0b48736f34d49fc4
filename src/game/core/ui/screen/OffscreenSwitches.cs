namespace Vantor.Game.Core.UI;

/// <summary>Notices its rectangle coming into, and leaving, the visible area of a list.</summary>
public abstract class OffscreenSwitch(IHasNode? container) : Component
{
    private UiRect? _container = container?.Node.Rect;
    private bool _wasEnabled;

    public event Action? OnCameOnScreen;
    public event Action? OnWentOffScreen;

    public void Setup(IHasNode container) => _container = container.Node.Rect;

    /// <summary>Whether the rectangles can be trusted yet.</summary>
    protected virtual bool IsLaidOut => true;

    protected virtual Rect Widen(Rect area) => area;

    protected abstract void Switch(bool isVisible);

    protected override void LateUpdate()
    {
        // An entry added this frame has not been laid out yet, and would seem to be where its list starts.
        if (_container is not null && !IsLaidOut)
            UiSystem.Current.LayOut();
        if (
            _container is null
            || !IsLaidOut
            || Widen(_container.GetWorldRect()).Overlaps(Node.Rect.OnCanvas) == _wasEnabled
        )
            return;

        _wasEnabled = !_wasEnabled;
        Switch(_wasEnabled);
        (_wasEnabled ? OnCameOnScreen : OnWentOffScreen)?.Invoke();
    }
}

/// <summary>Keeps a list entry's children off until it is nearly in view. The entry needs a size of its own.</summary>
public sealed class DisableChildrenIfOffscreen(IHasNode? container = null) : OffscreenSwitch(container)
{
    private const float Reach = 0.02f;

    protected override void OnCreated() => Switch(false);

    protected override bool IsLaidOut => Node.Rect.Size != Vector2.Zero;

    // The left and lower edges go out first, then the right and upper ones by the same share of the area as it then
    // is, so those reach a little further.
    protected override Rect Widen(Rect area)
    {
        var first = area.Size * (1f + Reach);
        return new Rect(
            area.X - area.Width * Reach,
            area.Y - first.Y * Reach,
            first.X * (1f + Reach),
            first.Y * (1f + Reach)
        );
    }

    protected override void Switch(bool isVisible)
    {
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].SetActive(isVisible);
    }
}

/// <summary>
/// Switches its own object off while it is out of the container's view. Once off it watches no more, so that only
/// whoever shows it again brings it back; the first frame it is then in view tells of its coming on screen.
/// </summary>
public sealed class DisableIfOffScreen(IHasNode? container = null) : OffscreenSwitch(container)
{
    protected override bool IsLaidOut => Node.Rect.Size != Vector2.Zero;

    protected override void Switch(bool isVisible) => Node.SetActive(isVisible);
}
