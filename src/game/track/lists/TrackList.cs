using Vantor.Game.Services;

namespace Vantor.Game.Track.Lists;

/// <summary>
/// A scrolling grid of published tracks, its columns centred in the view. Each card loads its picture only while
/// it is on screen.
/// </summary>
public sealed class TrackList : Component
{
    private readonly List<TrackListEntry> _entries = [];
    private ScrollView _viewport = null!;
    private Node _contentTransform = null!;
    private float _paddedForWidth = -1f;

    public IReadOnlyList<TrackListEntry> Entries => _entries;

    /// <summary>Replaces the cards with one for each track, in order, and goes back to the top.</summary>
    public void Setup(IReadOnlyList<TrackData> tracks, Action<TrackData> onPressed)
    {
        _viewport.Position = 0f;
        CentreColumns();
        ClearEntries();
        foreach (var track in tracks)
        {
            var entry = new TrackListEntry();
            entry.Node.With(new DisableChildrenIfOffscreen(_viewport));
            _contentTransform.AddChild(entry.Size(TrackListEntry.CardWidth, TrackListEntry.CardHeight).Node);
            entry.Setup(track, onPressed);
            _entries.Add(entry);
        }
    }

    public void ClearEntries()
    {
        foreach (var entry in _entries)
            entry.Node.Destroy();
        _entries.Clear();
    }

    /// <summary>The padding on each side that centres <paramref name="columns"/> cells in a view, to a whole unit.</summary>
    public static float CentredPadding(float viewportWidth, int columns, float cellWidth, float spacing) =>
        MathF.Round((viewportWidth - (cellWidth * columns + spacing * (columns - 1))) / 2f, MidpointRounding.ToEven);

    /// <summary>How many cells of the given width fit side by side, at least one.</summary>
    public static int ColumnsIn(float viewportWidth, float cellWidth, float spacing) =>
        Math.Max(1, (int)((viewportWidth + spacing) / (cellWidth + spacing)));

    protected override void OnDestroyed() => ClearEntries();

    // A window that changes its size keeps its columns in the middle.
    protected override void LateUpdate()
    {
        if (_viewport.Node.Rect.Size.X != _paddedForWidth)
            CentreColumns();
    }

    protected override IHasNode? Build() =>
        _viewport = Kit.Scroll(
            _contentTransform = Kit.Grid(TrackListEntry.CardWidth, TrackListEntry.CardHeight).Named("Track cards")
        );

    private void CentreColumns()
    {
        var width = _viewport.Node.Rect.Size.X;
        _paddedForWidth = width;
        if (width <= 0f)
            return;

        var columns = ColumnsIn(width, TrackListEntry.CardWidth, Theme.Gap);
        var side = MathF.Max(0f, CentredPadding(width, columns, TrackListEntry.CardWidth, Theme.Gap));
        var padding = _contentTransform.Rect.Padding;
        _contentTransform.Rect.Padding = padding with { Left = side, Right = side };
    }
}
