/*
 * Keeps the world boxes of colliders in a Jitter dynamic tree and answers box queries from it. An
 * invalidated entry only joins the shared stale list; Refresh, which Find runs first, refiles what
 * is listed and empties the list. Withdraw instead takes an entry out of the tree at once.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Engine.Physics;

/// <summary>Finds colliders by place. Those that have moved are filed anew just before the next search.</summary>
internal sealed class ColliderIndex
{
    /// <summary>
    /// The filter turns down every pair, as the tree is only asked for boxes here.
    /// </summary>
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Entry> _stale = [];
    private readonly List<IDynamicTreeProxy> _hits = [];

    /// <summary>Fills the list with the colliders on the given layers whose boxes reach into the given one.</summary>
    public void Find(Bounds box, LayerMask layers, List<Collider> found)
    {
        Refresh();
        _hits.Clear();
        found.Clear();
        _tree.Query(_hits, new JBoundingBox(box.Min, box.Max));
        foreach (var hit in _hits)
        {
            if (hit is Entry { Collider: var collider } && layers.Contains(collider.Node.Layer))
                found.Add(collider);
        }
    }

    public void Refresh()
    {
        // Counting by index also reaches an entry that goes stale during the pass; foreach would
        // throw.
        for (var i = 0; i < _stale.Count; i++)
            _stale[i].Refile();
        _stale.Clear();
    }

    /// <summary>One collider's place in the index.</summary>
    internal sealed class Entry(ColliderIndex index, Collider collider) : IDynamicTreeProxy
    {
        /// <summary>
        /// True while the entry is listed, so ten moves between two searches cost one refiling.
        /// </summary>
        private bool _isStale;
        private bool _isFiled;

        public Collider Collider => collider;
        public int SetIndex { get; set; } = -1;
        public int NodePtr { get; set; }
        public JVector Velocity => JVector.Zero;
        public JBoundingBox WorldBoundingBox { get; private set; }

        public void Invalidate()
        {
            if (!_isStale)
                index._stale.Add(this);
            _isStale = true;
        }

        public void Withdraw()
        {
            if (_isFiled)
                index._tree.RemoveProxy(this);
            _isFiled = false;
        }

        public void Refile()
        {
            // A collider disabled after it went stale is still listed; filing it would undo its
            // Withdraw.
            if (collider.IsRunning)
                File();
            _isStale = false;
        }

        private void File()
        {
            collider.Refresh();
            var bounds = collider.WorldBounds;
            if (bounds.IsEmpty)
            {
                Withdraw();
                return;
            }

            // Set before the calls below, because the tree reads the box from its proxy.
            WorldBoundingBox = new JBoundingBox(bounds.Min, bounds.Max);
            if (_isFiled)
                index._tree.Update(this);
            else
                index._tree.AddProxy(this, active: false);
            _isFiled = true;
        }
    }
}
