/*
 * Files each item in the smallest existing node that strictly contains its bounds, so one that
 * straddles quadrants stays in their parent. Insert grows the root until the item fits, then walks
 * down and splits full leaves; Remove takes the item out and merges sparse ancestors. A stored
 * item's BoundsChanged event leads to Refile, which moves it when needed. The lookup, the node
 * lists and the event subscriptions change together, under one lock.
 */
namespace Vantor.Game.Track.Terrain;

/// <summary>Finds the items that overlap a rectangle. It grows toward new items and collapses where it empties.</summary>
/// <param name="sort">Whether queries answer in the order in which the items were first inserted.</param>
public sealed partial class QuadTree<T>(Vector2 minLeafSize, int maxObjectsPerLeaf, bool sort = false)
    where T : class, IQuadObject
{
    private readonly Dictionary<T, QuadNode> _objectToNodeLookup = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Outlives a move between nodes: only Remove drops an entry, so a refiled item keeps its place
    /// in sorted queries.
    /// </summary>
    private readonly Dictionary<T, int> _objectSortOrder = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The thread that holds it may enter again, which Refile relies on when it calls Insert.
    /// </summary>
    private readonly Lock _syncLock = new();
    private int _objectSortId;
    private int _nodeId;

    public QuadNode? Root { get; private set; }

    /// <exception cref="ArgumentException">The item is stored already, or no root could ever hold its bounds.</exception>
    public void Insert(T quadObject)
    {
        lock (_syncLock)
        {
            var bounds = quadObject.Bounds;
            if (_objectToNodeLookup.ContainsKey(quadObject))
                throw new ArgumentException($"{quadObject} is already in the tree.", nameof(quadObject));
            // Infinite or NaN bounds would keep the root growing without ever fitting. An item
            // without size cannot start a tree, as its root would be zero leaves wide and doubling
            // would not help.
            if (
                !float.IsFinite(bounds.XMax + bounds.YMax)
                || (Root is null && bounds is { Width: <= 0f, Height: <= 0f })
            )
                throw new ArgumentException($"No node can hold the bounds {bounds}.", nameof(quadObject));

            if (sort && _objectSortOrder.TryAdd(quadObject, _objectSortId))
                _objectSortId++;

            Root ??= NewRootAround(bounds);
            // One doubling may not do, because containment is strict. With 20 by 20 leaves, a 40
            // by 40 item at (0, 0) gets a root of its own size; the first doubling reaches down to
            // -40, the second up to 120.
            while (!RectUtils.Contains(Root.Bounds, bounds))
                Root = ExpandRoot(Root, bounds);
            InsertNodeObject(Root, quadObject);
        }
    }

    public void Remove(T quadObject)
    {
        lock (_syncLock)
        {
            _objectSortOrder.Remove(quadObject);
            if (!_objectToNodeLookup.TryGetValue(quadObject, out var node))
                throw new KeyNotFoundException("QuadObject not found in dictionary for removal");

            RemoveQuadObjectFromNode(quadObject);
            CheckChildNodes(node.Parent);
        }
    }

    public List<T> Query(Rect bounds)
    {
        lock (_syncLock)
        {
            var found = new List<T>();
            if (Root is not null)
                Query(bounds, Root, found);
            if (sort)
                found.Sort((a, b) => _objectSortOrder[a].CompareTo(_objectSortOrder[b]));
            return found;
        }
    }

    /// <summary>-1 for an item that has none.</summary>
    public int GetSortOrder(T quadObject)
    {
        lock (_syncLock)
            return _objectSortOrder.GetValueOrDefault(quadObject, -1);
    }

    public int GetQuadObjectCount()
    {
        lock (_syncLock)
            return _objectToNodeLookup.Count;
    }

    public int GetQuadNodeCount() => GetAllNodes().Count;

    /// <summary>Depth first, parents before their children.</summary>
    public List<QuadNode> GetAllNodes()
    {
        // Copied inside the lock, because Subtree is lazy and would otherwise walk the nodes after
        // its release.
        lock (_syncLock)
            return [.. Root?.Subtree() ?? []];
    }

    private static void Query(Rect bounds, QuadNode node, List<T> found)
    {
        if (!RectUtils.IntersectsWith(node.Bounds, bounds))
            return;

        found.AddRange(node.Objects.Where(item => RectUtils.IntersectsWith(item.Bounds, bounds)));
        foreach (var child in node.Nodes)
            Query(bounds, child, found);
    }

    private QuadNode NewRootAround(Rect bounds)
    {
        var leaves = MathF.Ceiling(MathF.Max(bounds.Width / minLeafSize.X, bounds.Height / minLeafSize.Y));
        return NewNode(Rect.Around(bounds.Center, minLeafSize * leaves));
    }

    private QuadNode ExpandRoot(QuadNode root, Rect toward)
    {
        var old = root.Bounds;
        // An equal edge counts as not less, so the root grows past it, as strict containment
        // needs. For a root from 0 to 40 on both axes and an item at (50, -10), the new corner is
        // (0, -40) and the old root becomes the SW quadrant.
        var (isNorth, isWest) = (old.Y < toward.Y, old.X < toward.X);
        var corner = new Vector2(isWest ? old.X : old.X - old.Width, isNorth ? old.Y : old.Y - old.Height);
        var place = isNorth ? (isWest ? Direction.NW : Direction.NE) : (isWest ? Direction.SW : Direction.SE);

        var expanded = NewNode(new Rect(corner, old.Size * 2f));
        var quadrants = QuadrantsOf(expanded.Bounds);
        // The old root replaces the fresh quadrant, so its items and children stay filed; the
        // discarded node's id is not used again.
        quadrants[(int)place] = root;
        expanded.SetChildren(quadrants);
        return expanded;
    }

    private void InsertNodeObject(QuadNode node, T quadObject)
    {
        if (!RectUtils.Contains(node.Bounds, quadObject.Bounds))
            throw new InvalidOperationException("This should not happen, child does not fit within node bounds");

        // A leaf too small to split takes the extra item all the same, so it can exceed the limit.
        if (!node.HasChildNodes && node.Objects.Count + 1 > maxObjectsPerLeaf)
            SetupChildNodes(node);

        if (node.QuadrantContaining(quadObject.Bounds) is { } quadrant)
            InsertNodeObject(quadrant, quadObject);
        else
            AddQuadObjectToNode(node, quadObject);
    }

    private void SetupChildNodes(QuadNode node)
    {
        // Quadrants may equal the minimum but not go under it: with 20 by 20 leaves, a 40 by 40
        // node splits and a 30 by 30 one does not.
        if (minLeafSize.X > node.Bounds.Width / 2f || minLeafSize.Y > node.Bounds.Height / 2f)
            return;

        node.SetChildren(QuadrantsOf(node.Bounds));
        // FindAll makes a separate list, so items can leave the node during the loop.
        foreach (var item in node.QuadObjects.FindAll(item => node.QuadrantContaining(item.Bounds) is not null))
        {
            RemoveQuadObjectFromNode(item);
            InsertNodeObject(node, item);
        }
    }

    /// <summary>Collapses a node, and then each of its ancestors, while few enough items lie under it.</summary>
    private void CheckChildNodes(QuadNode? node)
    {
        // Counting stops one past the limit. A node over it ends the climb, since its ancestors
        // hold at least as many items.
        for (; node is not null && !node.GetChildObjects().Skip(maxObjectsPerLeaf).Any(); node = node.Parent)
        {
            foreach (var item in node.Nodes.SelectMany(child => child.GetChildObjects()).ToArray())
            {
                RemoveQuadObjectFromNode(item);
                AddQuadObjectToNode(node, item);
            }
            node.SetChildren([]);
        }
    }

    private void AddQuadObjectToNode(QuadNode node, T quadObject)
    {
        _objectToNodeLookup.Add(quadObject, node);
        node.QuadObjects.Add(quadObject);
        quadObject.BoundsChanged += Refile;
    }

    private void RemoveQuadObjectFromNode(T quadObject)
    {
        _objectToNodeLookup[quadObject].QuadObjects.RemoveAll(item => item == quadObject);
        _objectToNodeLookup.Remove(quadObject);
        quadObject.BoundsChanged -= Refile;
    }

    private void Refile(object? sender, EventArgs args)
    {
        lock (_syncLock)
        {
            if (sender is not T quadObject || !_objectToNodeLookup.TryGetValue(quadObject, out var node))
                return;
            // An item in a leaf can stay while it fits. In a node with quadrants it may now fit
            // one of them, so it is filed anew.
            if (RectUtils.Contains(node.Bounds, quadObject.Bounds) && !node.HasChildNodes)
                return;

            RemoveQuadObjectFromNode(quadObject);
            Insert(quadObject);
            CheckChildNodes(node.Parent);
        }
    }

    private QuadNode[] QuadrantsOf(Rect bounds)
    {
        var size = bounds.Size / 2f;
        return
        [
            NewNode(new Rect(bounds.Min, size)),
            NewNode(new Rect(bounds.Min + size with { Y = 0f }, size)),
            NewNode(new Rect(bounds.Min + size with { X = 0f }, size)),
            NewNode(new Rect(bounds.Min + size, size)),
        ];
    }

    private QuadNode NewNode(Rect bounds) => new(_nodeId++, bounds);
}
