/*
 * Exercises single widgets in a bare player, without a server or an editor session. Show puts a
 * widget on a screen canvas and steps one frame, after which a test drives it by pointer, by wheel
 * or through its properties, and steps or waits again before reading the result. Positions are in
 * a view of 1280 by 720, whose centre is Middle, and most of the expected numbers follow from that
 * size and the sizes given to the children.
 */
using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;

namespace Vantor.Tests.Game.Core.UI;

public sealed class WidgetTests
{
    private static readonly Vector2 Middle = new(640f, 360f);

    [Fact]
    public void A_drum_selects_by_click_and_wheel_and_confirms_only_what_is_in_the_centre()
    {
        using var player = new Player();
        var heard = new List<string>();
        var drum = Show(player, new StringSelector());
        drum.Setup("B", ["A", "B", "C", "D"], heard.Add, item => heard.Add($"{item}!"));
        drum.Show();
        // A plain entry comes from the selection callback and one with an exclamation mark from
        // the confirmation. The lone "B" shows that this click, made straight after Show,
        // confirmed nothing.
        player.Click(Middle).Wait(1f);
        Assert.Equal(["B"], heard);

        // The first click on C only brings it to the centre and the second confirms it. The wheel
        // then moves on to D, the last item, which is selected but not confirmed.
        player.Click("C").Wait(1f).Click("C").Wheel(Middle, -5f).Wait(1f);

        Assert.Equal(["C!"], heard.Where(item => item.EndsWith('!')));
        Assert.Equal(("D", "D"), (drum.CurrentItem, heard[^1]));
    }

    /// <summary>
    /// Ten units of drag move the drum by one item. 25 gives 2.5, which rests at 2, and 35 gives
    /// 3.5, which rests at 4: halves go to the even neighbour. 70 would give 7, two beyond the end
    /// at 5, but is held back to 5.477 and returns to 5 on release.
    /// </summary>
    [Theory]
    [InlineData(25, 2.5f, 2)]
    [InlineData(35, 3.5f, 4)]
    [InlineData(70, 5.477f, 5)]
    public void A_drum_resists_beyond_its_end_and_snaps_half_to_even(float dragged, float whileHeld, int atRest)
    {
        using var player = new Player();
        // Without inertia the release adds no movement of its own, so the resting item depends
        // only on where the drag ended.
        var drum = Show(player, new IntegerSelector { Style = new DrumStyle { InertiaStrength = 0f } });
        drum.Setup(0, 0, 5);
        drum.Show();

        player.Wait(3f).Press(Middle);
        // The move is posted by hand between press and release so that the position can be read
        // while the pointer is still down.
        player.App.Input.Post(new PointerEvent(PointerAction.Move, Middle - new Vector2(0f, dragged)));
        player.Step();
        Assert.Equal(whileHeld, drum.CurrentPosition, 0.01f);

        player.Release(Middle - new Vector2(0f, dragged)).Wait(3f);
        Assert.Equal(atRest, drum.CurrentItem);
    }

    /// <summary>
    /// The machine's region counts when its language is the chosen one: en-US and en-GB order the
    /// same English text differently. With German on an en-US machine the order follows the
    /// language instead. February has 28 days in 2001 and 29 in 2000, a leap year because 400
    /// divides it.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en", "February", "Month Day Year", 2001, 28)]
    [InlineData("en-GB", "en", "February", "Day Month Year", 2000, 29)]
    [InlineData("en-US", "de", "Februar", "Day Month Year", 2000, 29)]
    [InlineData("ja-JP", "hu", "Február", "Year Month Day", 2000, 29)]
    public void The_date_picker_follows_the_languages_order_and_the_months_length(
        string machine,
        string language,
        string february,
        string order,
        int year,
        int lastDay
    )
    {
        using var player = new Player(
            new HeadlessHost { Device = new DeviceInfo("", "", 8192, 0, new CultureInfo(machine)) }
        );
        player.App.Localiser.SetLanguage(language);
        var picker = Show(player, new DatePicker());
        var day = picker.Node.Find("Day")!;

        // Day 31 is chosen first, so the month and year that follow have to pull it back to the
        // last day of February.
        day.Require<IntegerSelector>().SelectItem(31, instant: true);
        picker.Node.Find("Month")!.Require<StringSelector>().SelectItem(february, instant: true);
        picker.Node.Find("Year")!.Require<IntegerSelector>().SelectItem(year, instant: true);

        Assert.Equal(order, string.Join(' ', day.Parent!.Children.Select(drum => drum.Name)));
        Assert.Equal(new DateTime(year, 2, lastDay), picker.SelectedDate);
    }

    /// <summary>
    /// The view spans 0 to 400. An entry of 100 at -104 ends 4 short of it and still counts as
    /// near, while at -112 it ends 12 short and does not. On the right the limit lies between 8.1
    /// and 8.3 beyond the edge. The last entry runs from -100 to 500, so neither of its edges is in
    /// view although it covers everything.
    /// </summary>
    [Theory]
    [InlineData(-104, 100, true)]
    [InlineData(-112, 100, false)]
    [InlineData(408.1f, 100, true)]
    [InlineData(408.3f, 100, false)]
    [InlineData(-100, 600, true)]
    public void A_list_entry_shows_its_children_when_nearly_in_view_or_covering_it(float x, float size, bool isShown)
    {
        using var player = new Player();
        var (viewport, child) = (Kit.Stack().Size(400f), Kit.Stack());
        var entry = new DisableChildrenIfOffscreen(viewport).Size(size).Align(Anchor.Left, x).Containing(child);

        Show(player, viewport.Containing(entry));

        Assert.Equal(isShown, child.IsActive);
    }

    [Fact]
    public void The_safe_area_insets_only_the_edges_that_ask_for_it()
    {
        using var player = new Player();
        player.Host.Window.UnsafeMargin = 40f;

        var inset = Show(player, new CanvasSafeAreaInset { InsetHorizontally = false, InsetBottomEdge = false });

        // Packs position and size into one vector so that a single distance checks all four
        // numbers. Only the top edge still asks for its inset, so the frame starts at 40 and is
        // 720 - 40 = 680 high.
        Assert.Equal(
            0f,
            Vector4.Distance(
                new Vector4(0f, 40f, 1280f, 680f),
                new Vector4(inset.Node.Rect.Frame.Min, inset.Node.Rect.Size.X, inset.Node.Rect.Size.Y)
            ),
            0.01f
        );
    }

    /// <summary>
    /// Twenty children of 100 make 2000 in a view of 1280, so the row can move no further than 1280
    /// - 2000 = -720. Child 5 starts at 500, or has its pivot at 550 when that is in the middle;
    /// child 10 would need -1000 and stops at -720.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(5, 0f, -500)]
    [InlineData(5, 0.5f, -550)]
    [InlineData(10, 0f, -720)]
    [InlineData(19, 0.5f, -720)]
    public void Bringing_a_child_into_view_puts_its_pivot_at_the_start_as_far_as_the_ends_allow(
        int index,
        float pivot,
        float x
    )
    {
        using var player = new Player();
        var row = Kit.Row(Enumerable.Range(0, 20).Select(_ => Kit.Stack().Width(100f).Pivot(pivot, 0.5f))).Gap(0f);
        var view = Show(player, Kit.SidewaysScroll(row));
        // Starts away from zero, so an answer that wrongly depended on the present scroll position
        // would be off.
        view.Position = 300f;

        Assert.Equal(x, view.GetSnapToPositionToBringChildIntoView(row.Children[index]).X, 0.01f);
    }

    [Fact]
    public void An_element_that_leaves_the_view_switches_itself_off_for_good_and_one_not_yet_seen_stays_on()
    {
        using var player = new Player();
        var heard = new List<string>();
        var row = Kit.Row(Enumerable.Range(0, 20).Select(_ => Kit.Stack().Width(100f))).Gap(0f);
        var view = Show(player, Kit.SidewaysScroll(row));
        var watcher = new DisableIfOffScreen(view);
        watcher.OnCameOnScreen += () => heard.Add("on");
        watcher.OnWentOffScreen += () => heard.Add("off");
        // Child 15 spans 1500 to 1600, beyond the 1280 in view at the start, so it has not been
        // seen yet and must stay on.
        var far = row.Children[15];
        far.With(watcher);
        player.Step(3);
        Assert.True(far.IsActive);
        Assert.Empty(heard);

        // The first position brings the child into view, the second takes it out and switches it
        // off. The third would show it again, but no second "on" may follow.
        foreach (var position in (float[])[1000f, 0f, 1000f])
        {
            view.Position = position;
            player.Step(3);
        }

        Assert.Equal(["on", "off"], heard);
        Assert.False(far.IsActive);
    }

    [Fact]
    public void An_element_kept_at_the_back_stays_behind_whatever_is_added_beside_it()
    {
        using var player = new Player();
        var back = Kit.Stack().Named("Back").With(new MoveToBack());
        var stack = Show(player, Kit.Stack(Kit.Stack(), back, Kit.Stack()));
        player.Step();
        stack.AddChild(Kit.Stack());
        player.Step();

        Assert.Equal(0, back.SiblingIndex);
        // The count shows that the element was moved among its siblings, with none lost or added
        // twice.
        Assert.Equal(4, stack.Children.Count);
    }

    [Fact]
    public void A_drag_across_a_list_inside_pages_turns_the_page_and_one_along_it_scrolls_the_list()
    {
        using var player = new Player();
        var list = Kit.Scroll(Kit.Column(Enumerable.Range(0, 30).Select(_ => Kit.Stack().Height(100f))).Gap(0f));
        var pages = Kit.Pages(list, Kit.Stack(), Kit.Stack());
        Show(player, pages.Node.Align(Anchor.Fill));

        player.Drag(Middle, Middle + new Vector2(0f, -300f), rest: 0.1f).Wait(1f);
        Assert.Equal(0, pages.Page);
        Assert.True(list.Position > 100f, $"The list is at {list.Position}.");

        // Goes 800 sideways and 40 down, starting over the list: the larger direction decides who
        // gets the drag, so a slightly slanted swipe still turns the page.
        player.Drag(Middle + new Vector2(400f, 0f), Middle + new Vector2(-400f, 40f), rest: 0.1f).Wait(1f);
        Assert.Equal(1, pages.Page);
    }

    private static T Show<T>(Player player, T widget)
        where T : IHasNode
    {
        player.Add(Kit.Screen(CanvasOrder.Screen, widget));
        player.Step();
        return widget;
    }
}
