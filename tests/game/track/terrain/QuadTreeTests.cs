/*
 * Tests the quadtree by its shape, its query results and what it refuses. Each test gets a fresh
 * tree whose limit of 0 objects per leaf makes it split at the first item, so few items are needed
 * to see the structure. Item raises BoundsChanged when it moves, and queries afterwards must find
 * it at its new place. Because sorting is on, results are compared in order of insertion, not just
 * as sets.
 */
using Vantor.Game.Track.Terrain;

namespace Vantor.Tests.Game.Track.Terrain;

public sealed class QuadTreeTests
{
    private readonly QuadTree<Item> _tree = new(new Vector2(25f), maxObjectsPerLeaf: 0, sort: true);

    /// <summary>
    /// The root doubles from 25 until no edge of the item touches its own. The first item spans 10
    /// to 40 and fits inside 0 to 50. The second spans 0 to 25 and would touch that square at 0, so
    /// the root goes on to 100, from -25 to 75.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 0, 50)]
    [InlineData(0, 0, 25, 25, -25, 100)]
    public void The_root_grows_until_it_strictly_holds_the_first_item(
        int x,
        int y,
        int width,
        int height,
        int rootCorner,
        int rootSize
    )
    {
        _tree.Insert(new Item(new Rect(x, y, width, height)));

        Assert.Equal(new Rect(rootCorner, rootCorner, rootSize, rootSize), _tree.Root!.Bounds);
        Assert.Single(_tree.Root.Objects);
    }

    [Fact]
    public void Queries_agree_with_a_plain_search_while_items_come_move_and_go()
    {
        // The fixed seed repeats the same steps in every run, so a failure can be reproduced.
        var random = new Random(1);
        var items = new List<Item>();
        for (var step = 0; step < 600; step++)
        {
            // The first thirty steps only insert, so that there are items to pick from. After that
            // every third step inserts, and of the others multiples of seven remove and the rest
            // move.
            if (step % 3 == 0 || step < 30)
            {
                items.Add(new Item(Anywhere()));
                _tree.Insert(items[^1]);
            }
            else if (step % 7 == 0)
            {
                var leaving = random.Pick(items);
                _tree.Remove(leaving);
                items.Remove(leaving);
                // Moving the item after it was removed checks that the tree has let go of it; if
                // the move filed it again, a later query would return an item the list lacks.
                leaving.MoveTo(Anywhere());
            }
            else
            {
                random.Pick(items).MoveTo(Anywhere());
            }

            var area = Anywhere().Grown(60f);
            // Where keeps the list's order, so this also demands that a moved item keeps its
            // original place in the sort order.
            Assert.Equal(items.Where(item => item.Bounds.Overlaps(area)), _tree.Query(area));
        }

        items.ForEach(_tree.Remove);
        Assert.Equal(0, _tree.GetQuadObjectCount());
        Assert.InRange(_tree.GetQuadNodeCount(), 1, 40);

        // Sizes start at 1 because an empty rectangle is refused.
        Rect Anywhere() => new(random.Next(-400, 400), random.Next(-400, 400), random.Next(1, 60), random.Next(1, 60));
    }

    [Fact]
    public void An_item_across_a_split_stays_in_the_root_which_keeps_its_quadrants_when_it_goes()
    {
        // In a root from 0 to 50 the quadrants meet at 25, and this item crosses that line both
        // ways. The root splits all the same, which gives 1 + 4 = 5 nodes.
        var straddling = new Item(new Rect(10f, 20f, 30f, 10f));
        var inside = new Item(new Rect(2f, 2f, 5f, 5f));
        _tree.Insert(straddling);
        Assert.Equal(5, _tree.GetQuadNodeCount());
        // The query area starts at x = 40, just where the item ends; sharing an edge is not
        // overlapping.
        Assert.Empty(_tree.Query(new Rect(40f, 20f, 5f, 5f)));

        _tree.Insert(inside);
        Assert.Equal([straddling, inside], _tree.Query(new Rect(0f, 0f, 50f, 50f)));
        Assert.Equal((0, 1), (_tree.GetSortOrder(straddling), _tree.GetSortOrder(inside)));

        _tree.Remove(inside);
        Assert.Equal(5, _tree.GetQuadNodeCount());
        _tree.Remove(straddling);
        // An item that is no longer in the tree has the sort order -1, whereas removing one that
        // was never inserted throws.
        Assert.Equal((0, 5, -1), (_tree.GetQuadObjectCount(), _tree.GetQuadNodeCount(), _tree.GetSortOrder(inside)));
    }

    [Fact]
    public void What_cannot_be_filed_is_refused()
    {
        var item = new Item(new Rect(0f, 0f, 5f, 5f));
        Assert.Throws<ArgumentException>(() => _tree.Insert(new Item(default)));
        Assert.Throws<KeyNotFoundException>(() => _tree.Remove(item));

        _tree.Insert(item);
        Assert.Throws<ArgumentException>(() => _tree.Insert(item));
        Assert.Throws<ArgumentException>(() => _tree.Insert(new Item(new Rect(float.NaN, 0f, 5f, 5f))));
    }

    private sealed class Item(Rect bounds) : IQuadObject
    {
        public event EventHandler? BoundsChanged;

        public Rect Bounds { get; private set; } = bounds;

        public void MoveTo(Rect place)
        {
            // The bounds must change before the event is raised, since a handler reads the new
            // place from this property.
            Bounds = place;
            BoundsChanged?.Invoke(this, EventArgs.Empty);
        }
    }
}
