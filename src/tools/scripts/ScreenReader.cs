using Vantor.Engine.UI;

namespace Vantor.Tools.Scripts;

/// <summary>The interface as a player sees it at one moment: what is in view, and not faded out or covered.</summary>
public sealed class ScreenReader
{
    private const float FaintestAlpha = 0.3f;

    private readonly UiSystem _ui;
    private readonly Dictionary<Node, int> _drawOrder = [];
    private readonly List<Node> _inView = [];

    public ScreenReader(App app)
    {
        app.MakeCurrent();
        _ui = UiSystem.Current;
        _ui.LayOut();
        foreach (var canvas in _ui.Canvases)
            Visit(canvas.Node, 1f, new Rect(Vector2.Zero, _ui.Size));
    }

    /// <summary>From the back to the front.</summary>
    public IEnumerable<Node> Nodes => _inView.Where(node => !IsCovered(node));

    /// <summary>As <see cref="Nodes"/>, with those whose middle something else covers.</summary>
    public IReadOnlyList<Node> InView => _inView;

    public IEnumerable<IReadable> Texts =>
        Nodes
            .SelectMany(node => node.Components.Where(part => part.IsRunning).OfType<IReadable>())
            .Where(text => text.PlainText != "");

    /// <summary>
    /// "#Name" is a node's name; anything else is a text, whole if there is such a one, or what English text says in
    /// the current language. The frontmost comes first.
    /// </summary>
    public IEnumerable<Node> Find(string target)
    {
        if (target is ['#', .. var name])
            return Nodes.Where(node => node.Name == name).Reverse();

        // Whole texts before texts that hold the target, each in the order in which the target's wordings come.
        string[] spoken = [.. App.Current.Get<EnglishTargets>().Spoken(target)];
        return Texts
            .Reverse()
            .Select(text => (text.Node, Rank: RankOf(text.PlainText)))
            .Where(found => found.Rank >= 0)
            .OrderBy(found => found.Rank)
            .Select(found => found.Node);

        int RankOf(string text)
        {
            var whole = Array.IndexOf(spoken, text);
            if (whole >= 0)
                return whole;
            var part = Array.FindIndex(spoken, wording => text.Contains(wording, StringComparison.Ordinal));
            return part >= 0 ? spoken.Length + part : -1;
        }
    }

    /// <summary>Whether a press on the middle of this node would work the control that it is or belongs to.</summary>
    public bool CanPress(Node node) => CanPress(node, node.Rect.OnCanvas.Center);

    /// <summary>
    /// Whether a press somewhere on this node would work it: its middle, or near one of its corners, as for a
    /// press-anywhere cover with a panel in its middle.
    /// </summary>
    public bool CanPressSomewhere(Node node)
    {
        var area = node.Rect.OnCanvas;
        var inset = area.Size * 0.1f;
        return CanPress(node)
            || CanPress(node, area.Min + inset)
            || CanPress(node, area.Max - inset)
            || CanPress(node, new Vector2(area.XMax - inset.X, area.Y + inset.Y))
            || CanPress(node, new Vector2(area.X + inset.X, area.YMax - inset.Y));
    }

    private bool CanPress(Node node, Vector2 point)
    {
        // A pointer never leaves the window.
        if (!new Rect(Vector2.Zero, _ui.Size).Contains(point))
            return false;
        var handler = _ui.HitTest(point)?.GetInParents<IPointerHandler>() as Component;
        return handler is not null
            && (node.IsWithin(handler.Node) || handler.Node.IsWithin(node))
            && handler.Node.Get<Control>() is not { Interactable: false };
    }

    public override string ToString() => string.Join('\n', Nodes.SelectMany(Describe));

    private static IEnumerable<string> Describe(Node node)
    {
        var area = node.Rect.OnCanvas;
        var place = $"{area.X, 5:0} {area.Y, 4:0} {area.Width, 5:0}x{area.Height, -4:0}";
        if (node.Get<Control>() is { } control)
            yield return $"{place} #{node.Name}{(control.Interactable ? "" : " (disabled)")}";
        if (node.Get<IReadable>() is { PlainText: not "" } text)
            yield return $"{place} \"{text.PlainText.ReplaceLineEndings("\\n")}\"{(text is Label { IsCutOff: true } ? " (cut off)" : "")}";
    }

    private void Visit(Node node, float alpha, Rect view)
    {
        if (!node.IsActive)
            return;

        _drawOrder[node] = _drawOrder.Count;
        alpha *= node.Rect.Alpha;
        var area = node.Rect.OnCanvas;
        if (alpha >= FaintestAlpha && view.Contains(area.Center))
            _inView.Add(node);

        foreach (var child in node.Children)
            Visit(child, alpha, node.Rect.MaskRadius is null ? view : view.Intersection(area));
    }

    private bool IsCovered(Node node) =>
        _ui.HitTest(node.Rect.OnCanvas.Center) is { } front
        && front.Get<Graphic>() is { BlocksInput: true }
        && _drawOrder[front] > _drawOrder[node]
        && !front.IsWithin(node);
}
