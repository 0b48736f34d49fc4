using Vantor.Engine.Cameras;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Keeps the rivals' name tags readable in a tight pack, on the grid or into a bunched first bend. Nearest first, each
/// tag takes its place over its car; one that would cover a nearer tag climbs above it, a step or two, and one that
/// still finds no room gives way, faint behind the others, until the pack spreads out.
/// </summary>
public sealed class NametagCrowd : Component
{
    // How many tags a name may climb over before it gives way, and the canvas units kept clear between two of them.
    public const int MostClimbs = 2;
    private const float Gap = 2f;

    private readonly List<Nametag> _tags = [];
    private Rect[] _boxes = [];
    private float[] _distances = [];
    private float[] _lifts = [];
    private bool[] _givesWay = [];
    private int[] _order = [];
    private Rect[] _taken = [];

    public IReadOnlyList<Nametag> Tags => _tags;

    // After the cameras have moved, so that a tag sits over its car in the frame that is drawn.
    public override int UpdateOrder => CameraBrain.Order + 1;

    public void Add(Nametag tag)
    {
        _tags.Add(tag);
        var count = _tags.Count;
        Array.Resize(ref _boxes, count);
        Array.Resize(ref _distances, count);
        Array.Resize(ref _lifts, count);
        Array.Resize(ref _givesWay, count);
        Array.Resize(ref _order, count);
        Array.Resize(ref _taken, count);
    }

    /// <summary>
    /// Where each tag goes: how far it climbs above its own place, in canvas units, or whether it gives way. Tags with
    /// an empty box are not shown and take no room.
    /// </summary>
    /// <param name="order">Scratch of the boxes' length, left holding their indices nearest first.</param>
    /// <param name="taken">Scratch of the boxes' length.</param>
    public static void Arrange(
        ReadOnlySpan<Rect> boxes,
        ReadOnlySpan<float> distances,
        Span<float> lifts,
        Span<bool> givesWay,
        Span<int> order,
        Span<Rect> taken
    )
    {
        SortNearestFirst(distances, order);
        var placed = 0;
        foreach (var index in order)
        {
            lifts[index] = 0f;
            givesWay[index] = false;
            var box = boxes[index];
            if (box.IsEmpty)
                continue;

            // A name held far above its own car would be read as another's.
            var (lift, highest) = (0f, MostClimbs * (box.Height + Gap));
            var climbs = 0;
            while (FirstOverlap(taken[..placed], Lifted(box, lift)) is { } nearer && climbs <= MostClimbs)
            {
                climbs++;
                lift = box.YMax - nearer.Y + Gap;
            }

            if (climbs > MostClimbs || lift > highest)
                givesWay[index] = true;
            else
            {
                lifts[index] = lift;
                taken[placed++] = Lifted(box, lift);
            }
        }
    }

    protected override void LateUpdate()
    {
        _tags.RemoveAll(static tag => tag.IsDestroyed);
        var count = _tags.Count;
        for (var i = 0; i < count; i++)
            (_boxes[i], _distances[i]) = _tags[i].Place();

        Arrange(
            _boxes.AsSpan(0, count),
            _distances.AsSpan(0, count),
            _lifts.AsSpan(0, count),
            _givesWay.AsSpan(0, count),
            _order.AsSpan(0, count),
            _taken.AsSpan(0, count)
        );

        for (var i = 0; i < count; i++)
            _tags[i].Settle(_lifts[i], _givesWay[i]);
    }

    // Canvas y grows downwards, so a tag climbs by moving up the canvas.
    private static Rect Lifted(Rect box, float lift) => box with { Y = box.Y - lift };

    private static Rect? FirstOverlap(ReadOnlySpan<Rect> taken, Rect box)
    {
        foreach (var other in taken)
            if (other.Overlaps(box))
                return other;
        return null;
    }

    // An insertion sort: a pack is a handful of cars, and this runs every frame without garbage.
    private static void SortNearestFirst(ReadOnlySpan<float> distances, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
        {
            var j = i;
            for (; j > 0 && distances[order[j - 1]] > distances[i]; j--)
                order[j] = order[j - 1];
            order[j] = i;
        }
    }
}
