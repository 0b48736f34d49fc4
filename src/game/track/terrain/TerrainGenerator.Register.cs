/*
 * Registers the objects and holes that shape the ground, and queues the sectors that each one
 * touches. Adding puts an item in its quadtree and notes its place in _previous; moves and
 * removals start from that noted place. No ground is built here: RebuildQueuedSectors later
 * empties the queue and queries the same two trees.
 */
namespace Vantor.Game.Track.Terrain;

public sealed partial class TerrainGenerator
{
    private const float MinLeafSize = 25f;
    private const float ThinnestFootprint = 0.001f;
    private const float SmallestRise = 0.01f;

    private readonly QuadTree<TerrainObject> _objects = new(new Vector2(MinLeafSize), maxObjectsPerLeaf: 0);
    private readonly QuadTree<TerrainHole> _holes = new(new Vector2(MinLeafSize), maxObjectsPerLeaf: 0);

    /// <summary>Every registered object and hole, and where it was when its sectors were last queued.</summary>
    private readonly Dictionary<ITerrainBaseObject, (Rect Bounds, float CenterY)> _previous = [];

    /// <exception cref="InvalidOperationException">It has no footprint, or stands off the terrain.</exception>
    public void AddObject(TerrainObject terrainObject)
    {
        if (_previous.ContainsKey(terrainObject))
            return;

        terrainObject.UpdateBounds(force: false);
        Add(terrainObject, _objects, "object");
    }

    /// <inheritdoc cref="AddObject"/>
    public void AddHole(TerrainHole terrainHole)
    {
        if (_previous.ContainsKey(terrainHole))
            return;

        terrainHole.UpdateBounds();
        Add(terrainHole, _holes, "hole");
    }

    public void RemoveObject(TerrainObject terrainObject) => Remove(terrainObject, _objects);

    public void RemoveHole(TerrainHole terrainHole) => Remove(terrainHole, _holes);

    public void ObjectMoved(TerrainObject terrainObject)
    {
        if (!_previous.ContainsKey(terrainObject))
            return;

        terrainObject.UpdateBounds(force: false);
        QuadObjectMoved(terrainObject);
    }

    public void HoleMoved(TerrainHole terrainHole)
    {
        if (!_previous.ContainsKey(terrainHole))
            return;

        terrainHole.UpdateBounds();
        QuadObjectMoved(terrainHole);
    }

    /// <summary>
    /// Both checks read Bounds, so the caller updates it first. They run before the insert, so a
    /// refused item leaves no trace in the tree, _previous or the queue. Only the centre has to lie
    /// on the terrain.
    /// </summary>
    private void Add<T>(T item, QuadTree<T> tree, string kind)
        where T : class, ITerrainBaseObject
    {
        if (item.Bounds.Width < ThinnestFootprint || item.Bounds.Height < ThinnestFootprint)
            throw new InvalidOperationException($"Invalid size for terrain object {item}");
        if (!IsPointWithinTerrain(item.Bounds.Center))
            throw new InvalidOperationException(
                $"Terrain {kind} outside terrain bounds: {item.Node.Name} {item.Node.Position}"
            );

        tree.Insert(item);
        NotePlaceOf(item);
    }

    private void Remove<T>(T item, QuadTree<T> tree)
        where T : class, ITerrainBaseObject
    {
        // The noted bounds are used, not the current ones, because they cover the sectors last
        // queued for the item.
        if (!_previous.Remove(item, out var previous))
            return;

        tree.Remove(item);
        QueueSectorsFor(previous.Bounds);
    }

    private void QuadObjectMoved(ITerrainBaseObject item)
    {
        var (bounds, centerY) = _previous[item];
        // Measured from the place last queued, so small moves add up: with rises of 0.004, two are
        // skipped and the third, at 0.012, queues.
        if (RectUtils.ApproxEquals(bounds, item.Bounds) && MathF.Abs(centerY - item.CenterY) < SmallestRise)
            return;

        // The sectors it leaves need a rebuild too, or its mound would stay behind.
        QueueSectorsFor(bounds);
        NotePlaceOf(item);
    }

    private void NotePlaceOf(ITerrainBaseObject item)
    {
        _previous[item] = (item.Bounds, item.CenterY);
        QueueSectorsFor(item.Bounds);
    }
}
