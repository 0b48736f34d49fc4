/*
 * Fits its node to the safe area by turning that area into anchors, as fractions of the window.
 * Update compares the safe area and window size with those last applied and passes on only a
 * change. An edge whose own switch or axis switch is off stays at the window's edge.
 */
namespace Vantor.Game.Core.UI;

/// <summary>Keeps a child of a canvas clear of the notches and rounded corners of the screen.</summary>
public sealed class CanvasSafeAreaInset : Component
{
    private (Rect SafeArea, Vector2 Resolution) _applied;

    public bool InsetHorizontally { get; init; } = true;
    public bool InsetVertically { get; init; } = true;
    public bool InsetLeftEdge { get; init; } = true;
    public bool InsetRightEdge { get; init; } = true;
    public bool InsetTopEdge { get; init; } = true;
    public bool InsetBottomEdge { get; init; } = true;

    public bool IsLandscape => _applied.Resolution.X > _applied.Resolution.Y;

    protected override void Update()
    {
        var now = (UIUtils.SafeArea, App.Current.Host.Window.Size);
        if (now == _applied)
            return;

        // Stored before the call, because the log line there reads IsLandscape, which looks at
        // _applied.
        _applied = now;
        ApplySafeArea(now.SafeArea, now.Size);
    }

    private void ApplySafeArea(Rect safe, Vector2 screen)
    {
        var min = new Vector2(
            InsetHorizontally && InsetLeftEdge ? safe.X : 0f,
            InsetVertically && InsetTopEdge ? safe.Y : 0f
        );
        var max = new Vector2(
            InsetHorizontally && InsetRightEdge ? safe.XMax : screen.X,
            InsetVertically && InsetBottomEdge ? safe.YMax : screen.Y
        );
        // With a 2000 by 1000 window and a safe area from (100, 0) to (1950, 960), the anchors run
        // from (0.05, 0) to (0.975, 0.96).
        Node.Rect.Anchor = new Anchor(min / screen, max / screen);
        Log.Info(
            $"ApplySafeArea:\n landscape: {IsLandscape}\n position: {min}\n size: {max - min}\n screen: {screen}"
                + $"\n anchors: {min / screen} {max / screen}\n bottom edge: {InsetBottomEdge}\n top edge: {InsetTopEdge}"
        );
    }
}
