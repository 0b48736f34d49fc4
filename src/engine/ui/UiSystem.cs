using SkiaSharp;

namespace Vantor.Engine.UI;

/// <summary>Lays out, draws and routes input to a game's canvases.</summary>
public sealed class UiSystem : FrameSystem, IDisposable
{
    /// <summary>The canvas is at least this big in both directions, whatever the window's shape.</summary>
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    private readonly App _app = App.Current;
    private readonly List<Canvas> _canvases = [];
    private readonly Painter _painter = new();
    private readonly PointerRouter _pointers;

    public UiSystem()
    {
        _pointers = new PointerRouter(this);
        Keyboard = new KeyRouter(this, _app);
    }

    public static UiSystem Current => App.Current.Get<UiSystem>();

    /// <summary>Window pixels to a canvas unit.</summary>
    public float Scale => MathF.Max(0.01f, MathF.Min(WindowSize.X / ReferenceSize.X, WindowSize.Y / ReferenceSize.Y));

    public Vector2 Size => WindowSize / Scale;

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>What <c>&lt;sprite name="…"&gt;</c> can show.</summary>
    public Dictionary<string, Sprite> InlineSprites { get; } = [];

    internal KeyRouter Keyboard { get; }

    private Vector2 WindowSize => _app.Host.Window.Size;

    /// <summary>Brings every rectangle up to date now, instead of at the end of the frame.</summary>
    public void LayOut()
    {
        foreach (var canvas in _canvases)
            canvas.Node.Rect.Arrange(new Rect(Vector2.Zero, Size));
    }

    /// <summary>The frontmost node at a point of the canvas that stops pointers, if any.</summary>
    public Node? HitTest(Vector2 point)
    {
        LayOut();
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(_canvases[i].Node, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a press in the middle of this node would reach it.</summary>
    public bool IsReachable(Node node)
    {
        LayOut();
        return node.IsActive && HitTest(node.Rect.OnCanvas.Center)?.IsWithin(node) == true;
    }

    /// <summary>Draws all canvases on a surface of the window's size.</summary>
    public void Draw(SKCanvas surface)
    {
        LayOut();
        surface.Save();
        surface.Scale(Scale);
        foreach (var canvas in _canvases)
            _painter.DrawTree(surface, canvas.Node);
        surface.Restore();
    }

    public void Dispose() => _painter.Dispose();

    internal void Add(Canvas canvas) =>
        _canvases.Insert(_canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    protected internal override void BeginFrame()
    {
        var events = _app.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            _app.Log.Guard(static routed => routed.ui._pointers.Route(routed.input), (ui: this, input: events[i]));
            _app.Log.Guard(static routed => routed.ui.Keyboard.Route(routed.input), (ui: this, input: events[i]));
        }
        _pointers.RefreshHover();
    }

    protected internal override void EndFrame() => LayOut();

    private static Node? HitTest(Node node, Vector2 inParent)
    {
        var rect = node.Rect;
        if (!node.IsActive || !rect.TakesInput || !Matrix3x2.Invert(rect.ToParentMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        var isInside = rect.Local.Contains(point);
        for (var i = node.Children.Count - 1; i >= 0 && (isInside || rect.MaskRadius is null); i--)
        {
            if (!IsCanvasOfItsOwn(node.Children[i]) && HitTest(node.Children[i], point) is { } hit)
                return hit;
        }
        return isInside && StopsPointers(node) ? node : null;
    }

    /// <summary>A canvas under another is drawn and hit at its own order, not as a part of the one above it.</summary>
    internal static bool IsCanvasOfItsOwn(Node node) => node.Get<Canvas>() is { IsRunning: true };

    private static bool StopsPointers(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and (IPointerHandler or Graphic { BlocksInput: true }))
                return true;
        }
        return false;
    }
}
