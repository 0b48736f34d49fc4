namespace Vantor.Game.Track.Terrain;

public sealed partial class QuadTree<T>
{
    /// <summary>A region, with the items that fit it but none of its quadrants.</summary>
    public sealed class QuadNode
    {
        private QuadNode[] _nodes = [];

        internal QuadNode(int id, Rect bounds) => (ID, Bounds) = (id, bounds);

        public int ID { get; }
        public Rect Bounds { get; }
        public QuadNode? Parent { get; private set; }

        /// <summary>None, or all four in the order of <see cref="Direction"/>.</summary>
        public IReadOnlyList<QuadNode> Nodes => _nodes;

        public bool HasChildNodes => _nodes.Length > 0;
        public IReadOnlyList<T> Objects => QuadObjects;

        internal List<T> QuadObjects { get; } = [];

        public QuadNode? this[Direction direction] => _nodes.ElementAtOrDefault((int)direction);

        internal void SetChildren(QuadNode[] children)
        {
            foreach (var child in _nodes)
                child.Parent = null;
            _nodes = children;
            foreach (var child in _nodes)
                child.Parent = this;
        }

        internal QuadNode? QuadrantContaining(Rect bounds) =>
            Array.Find(_nodes, quadrant => RectUtils.Contains(quadrant.Bounds, bounds));

        /// <summary>This node and all below it, parents first.</summary>
        internal IEnumerable<QuadNode> Subtree() => _nodes.SelectMany(child => child.Subtree()).Prepend(this);

        internal IEnumerable<T> GetChildObjects() => Subtree().SelectMany(node => node.QuadObjects);
    }
}
