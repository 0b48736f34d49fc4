/*
 * Checks how NametagCrowd keeps the name tags of rival cars from covering each other: nearer tags
 * stay, farther ones climb, and those that would climb too far give way. The Arrange helpers turn
 * positions and distances into boxes, call NametagCrowd with new arrays and return the lifts and
 * give-way flags it fills in. Hand-made layouts and random packs test the arrangement alone, and
 * the last layout test reads the tags of a running race.
 */
using Vantor.Game.Racing;
using Vantor.Game.Racing.Hud;
using Vantor.Tests.Game.Racing.Race;

namespace Vantor.Tests.Game.Racing.Hud;

public sealed class NametagCrowdTests
{
    private const float Width = 80f;
    private const float Height = 24f;

    [Fact]
    public void Rivals_apart_keep_their_tags_where_they_are()
    {
        var (lifts, givesWay) = Arrange((100f, 300f, 20f), (400f, 300f, 10f), (100f, 200f, 40f));

        Assert.Equal([0f, 0f, 0f], lifts);
        Assert.Equal([false, false, false], givesWay);
    }

    [Fact]
    public void The_nearer_car_keeps_its_tag_in_place_and_the_one_behind_climbs_above_it_whatever_the_order()
    {
        // The nearer car comes second, so the outcome must follow distance and not the order in
        // the array.
        var (lifts, givesWay) = Arrange((110f, 305f, 30f), (100f, 300f, 12f));

        Assert.Equal(0f, lifts[1]);
        // Y grows downwards, so a lift is subtracted. The far tag's foot has to rise from 305 to
        // 276 or less, a lift of at least 29.
        Assert.True(305f - lifts[0] <= 300f - Height, "the far tag's foot is above the near tag's head");
        Assert.Equal([false, false], givesWay);
    }

    [Fact]
    public void In_a_grid_of_names_on_one_spot_two_climb_and_the_farther_give_way()
    {
        var (lifts, givesWay) = Arrange(
            (0f, 300f, 10f),
            (0f, 300f, 20f),
            (0f, 300f, 30f),
            (0f, 300f, 40f),
            (0f, 300f, 50f)
        );

        Assert.Equal(0f, lifts[0]);
        Assert.True(lifts[1] > 0f && lifts[2] > lifts[1]);
        // The nearest tag stays, the next two climb one above the other, and the last two have no
        // place left.
        Assert.Equal([false, false, false, true, true], givesWay);
    }

    [Fact]
    public void A_tag_that_is_not_shown_takes_no_room()
    {
        // An empty box stands for a tag that is not shown. Though its car is the nearest, it gets
        // no lift and does not give way.
        var boxes = new[] { default, Box(0f, 300f) };
        var (lifts, givesWay) = Arrange(boxes, [5f, 20f]);

        Assert.Equal([0f, 0f], lifts);
        Assert.Equal([false, false], givesWay);
    }

    [Fact]
    public void However_a_pack_bunches_no_two_tags_that_are_shown_cover_each_other()
    {
        // The fixed seed makes the same 500 packs on each run, so a pack number in a failure
        // message can be found again.
        var random = new Random(14);
        for (var pack = 0; pack < 500; pack++)
        {
            // The upper bound of Next is excluded, so a pack has 2 to 8 tags.
            var boxes = new Rect[random.Next(2, 9)];
            var distances = new float[boxes.Length];
            for (var i = 0; i < boxes.Length; i++)
            {
                boxes[i] = Box(random.Next(200, 360), random.Next(260, 340));
                distances[i] = random.Next(7, 60);
            }

            var (lifts, givesWay) = Arrange(boxes, distances);

            // Tags that give way are left out and the rest are moved up by their lifts, which
            // gives the boxes as they would be drawn.
            var shown = Enumerable
                .Range(0, boxes.Length)
                .Where(i => !givesWay[i])
                .Select(i => boxes[i] with { Y = boxes[i].Y - lifts[i] })
                .ToArray();
            for (var i = 0; i < shown.Length; i++)
            for (var j = i + 1; j < shown.Length; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"pack {pack}: tags {shown[i]} and {shown[j]} overlap");
            Assert.All(lifts, lift => Assert.InRange(lift, 0f, NametagCrowd.MostClimbs * (Height + 4f)));
            // Distances are whole numbers and can tie; IndexOf then picks the first of the
            // nearest, so that one must keep its name.
            Assert.False(givesWay[Array.IndexOf(distances, distances.Min())], "the nearest rival's name always shows");
        }
    }

    [Fact]
    public void On_a_full_grid_the_names_that_can_be_read_do_not_cover_each_other()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 6 });
        game.UntilRacing();
        game.RunFor(1f);

        var readable = game
            .Controller.Nametags.Tags.Where(tag => tag.IsShown && tag.Alpha > 0.5f)
            .Select(tag => tag.OnCanvas)
            .ToArray();
        // Six racers make five tags, as the player's own car has none.
        Assert.Equal(5, game.Controller.Nametags.Tags.Count);
        // With fewer than two readable names the loop below would compare nothing and pass.
        Assert.True(readable.Length >= 2, $"only {readable.Length} names can be read on the grid");
        for (var i = 0; i < readable.Length; i++)
        for (var j = i + 1; j < readable.Length; j++)
            Assert.False(readable[i].Overlaps(readable[j]), $"{readable[i]} and {readable[j]} overlap");
    }

    /// <summary>
    /// Takes the middle of the tag's foot: Box(100, 300) spans 60 to 140 across and 276 to 300
    /// down.
    /// </summary>
    private static Rect Box(float x, float y) => new(x - Width / 2f, y - Height, Width, Height);

    private static (float[] Lifts, bool[] GivesWay) Arrange(params (float X, float Y, float Distance)[] tags) =>
        Arrange([.. tags.Select(tag => Box(tag.X, tag.Y))], [.. tags.Select(tag => tag.Distance)]);

    private static (float[] Lifts, bool[] GivesWay) Arrange(Rect[] boxes, float[] distances)
    {
        var (lifts, givesWay) = (new float[boxes.Length], new bool[boxes.Length]);
        // Results are written into the caller's lifts and givesWay. The last two arrays are
        // working space, as long as the boxes, and are not read afterwards.
        NametagCrowd.Arrange(boxes, distances, lifts, givesWay, new int[boxes.Length], new Rect[boxes.Length]);
        return (lifts, givesWay);
    }
}
