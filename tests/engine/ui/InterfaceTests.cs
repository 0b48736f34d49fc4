using Vantor.Engine.Animation;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Engine.UI;

public sealed class InterfaceTests : IDisposable
{
    private readonly Player _player = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(2560, 1080, 1706.67f, 720)]
    public void Anchors_and_rows_follow_the_window(float width, float height, float canvasWidth, float canvasHeight)
    {
        var (grower, corner) = (Kit.Stack().Grow(), Kit.Button("Corner", Hear("corner")).Size(200f, 50f));
        Show(Kit.Row(Kit.Stack().Width(100f), grower).Padding(10f), corner.Align(Anchor.BottomRight).Margin(24f));

        _player.Host.Window.Size = new Vector2(width, height);
        _player.Click("Corner");

        Assert.Equal(
            0f,
            Vector2.Distance(new Vector2(canvasWidth - 24f, canvasHeight - 24f), corner.Node.Rect.OnCanvas.Max),
            0.1f
        );
        Assert.Equal(canvasWidth - 136f, grower.Rect.Size.X, 0.1f);
        Assert.Equal(["corner"], _heard);
    }

    [Fact]
    public void A_panel_grows_with_its_text_and_a_single_line_shrinks_before_it_is_cut_off()
    {
        var (story, name) = (Kit.Text("Short"), Kit.Strong("Short"));
        var panel = Kit.Panel(Kit.Row(Kit.Picture(Icons.Flag), story.Grow()), name).Width(240f).Align(Anchor.Center);
        Show(panel);
        var height = panel.Node.Rect.Size.Y;

        story.Text = "A sentence that needs at least three lines of a panel as narrow as this.";
        name.Text = "Just too long for the panel";
        _player.Step();
        Assert.InRange(panel.Node.Rect.Size.Y - height, 40f, 100f);
        Assert.False(story.IsCutOff || name.IsCutOff);

        name.Text = "Far too long for the panel, however small the letters get";
        Assert.True(name.IsCutOff);
    }

    [Theory]
    [InlineData("<b>Bold <color=#FF0000>red", "Bold red")]
    [InlineData("</b></color>stray", "stray")]
    [InlineData("a < b <i>c", "a < b <i>c")]
    [InlineData("<sprite name=\"Key\">3 <link=\"track:A/\">go</link>", "3 go")]
    public void Markup_is_forgiving_and_a_strangers_text_is_never_markup(string markup, string read)
    {
        Assert.Equal(read, RichText.Plain(markup));
        Assert.Equal([new TextSpan(markup, false, null, null)], RichText.Parse(RichText.Literal(markup)));
    }

    [Fact]
    public void Covered_disabled_and_hiding_buttons_take_neither_clicks_nor_Enter()
    {
        var (behind, inFront) = (
            Kit.MainButton("Behind", Hear("behind")),
            Kit.MainButton("In front", Hear("in front"))
        );
        Show(behind.Align(Anchor.TopLeft), Kit.PopUp(out var popUp, Kit.Dialog("Question", null, inFront)));
        popUp.SetBool(Animator.Visible, true);

        Assert.Throws<StepFailedException>(() => _player.Click("Behind"));
        _player.Click(behind.Node.Rect.OnCanvas.Center).Key(Key.Enter);
        inFront.Interactable = false;
        _player.Click(inFront.Node.Rect.OnCanvas.Center).Key(Key.Enter);
        inFront.Interactable = true;
        popUp.SetBool(Animator.Visible, false);
        _player.Click(inFront.Node.Rect.OnCanvas.Center).Key(Key.PadSouth);

        Assert.Equal(["in front", "behind"], _heard);
    }

    [Fact]
    public void A_canvas_whose_order_changes_is_drawn_and_hit_in_its_new_place_at_once()
    {
        var (under, over) = (Kit.Button("Under", Hear("under")), Kit.Button("Over", Hear("over")));
        var (lower, upper) = (Kit.Screen(1, under.Size(200f, 50f)), Kit.Screen(2, over.Size(200f, 50f)));
        _player.Add(lower);
        _player.Add(upper);
        _player.Step();

        _player.Click(over.Node.Rect.OnCanvas.Center);
        lower.Get<Canvas>()!.Order = 3;
        _player.Click(over.Node.Rect.OnCanvas.Center);

        Assert.Equal(["over", "under"], _heard);
    }

    [Fact]
    public void In_a_group_the_toggle_going_off_reports_first_and_one_stays_on()
    {
        var group = new ToggleGroup();
        Show(Kit.Row(((string[])["A", "B"]).Select(name => Kit.Choice(name, group, on => _heard.Add($"{name} {on}")))));

        _player.Click("A").Click("B").Click("B");

        Assert.Equal(["A True", "A False", "B True"], _heard);
    }

    [Fact]
    public void A_drag_on_a_list_scrolls_it_without_clicking_glides_on_and_stops_at_the_end()
    {
        var list = Kit.Scroll(
            Kit.Column(Enumerable.Range(0, 40).Select(row => Kit.Button($"Row {row}", Hear("click"))))
        );
        Show(list);

        _player.Drag(new Vector2(600f, 600f), new Vector2(600f, 400f));
        var atRelease = list.Position;
        _player.Wait(3f);
        Assert.Equal(200f, atRelease, 25f);
        Assert.True(list.Position > atRelease + 100f);
        Assert.Empty(_heard);

        _player.Wheel(new Vector2(600f, 400f), -100f).Wait(1f).Click("Row 39");
        Assert.Equal(list.MaxPosition, list.Position);
    }

    [Fact]
    public void A_list_inside_pages_keeps_its_own_drags_and_hands_over_the_sideways_ones()
    {
        var list = new ScrollRectRouteToParent(Orientation.Vertical, Kit.Stack().Height(3000f));
        var pages = Kit.Pages(list, Kit.Title("Second"), Kit.Title("Third"));
        Show(pages);

        _player.Drag(new Vector2(600f, 600f), new Vector2(500f, 300f), rest: 0.5f).Wait(1f);
        Assert.Equal(0, pages.Page);
        var scrolled = list.Position;
        Assert.Equal(300f, scrolled, 1f);

        _player.Drag(new Vector2(900f, 400f), new Vector2(300f, 300f)).Wait(1f).Sees("Second");
        Assert.Equal((1, scrolled), (pages.Page, list.Position));
    }

    [Fact]
    public void A_text_field_edits_whole_characters_keeps_its_limit_and_keeps_its_keys_from_the_game()
    {
        var field = Kit.TextField(maxLength: 6);
        Show(Kit.Column(field, Kit.MainButton("Save", () => _heard.Add(field.Value))));

        _player.Click("#TextField").Type("ab🏁").Key(Key.Backspace).Key(Key.Left).Type("<b>\ncdef");
        Assert.Equal("a<b>cb", field.Value);

        _player.Hold(Key.A);
        Assert.False(_player.App.Input.IsDown(Key.A));
        _player.Hold(Key.Control).Key(Key.A).Key(Key.X).Hold(Key.Control, false).Type("new").Key(Key.Enter);
        Assert.Equal("a<b>cb", _player.Host.Clipboard.Text);
        Assert.Equal(["new"], _heard);

        // Escape lets go of the keyboard and goes on to the back key, which closes what the field stands on.
        BackButtonUI.Required.PushBackButtonAction("field", Hear("back"));
        _player.Click("#TextField").Key(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.Equal(["new", "back"], _heard);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void An_animator_resets_with_its_node_unless_it_keeps_its_state(bool keepsState, float alphaAfter)
    {
        var panel = Kit.Panel();
        var animator = panel.Node.Add(new Animator { KeepsState = keepsState }.Flag("Lit", 0.2f, Motions.Fade(panel)));
        Show(panel);
        animator.SetBool("Lit", true);
        _player.Wait(0.3f);

        panel.Node.SetActive(false);
        panel.Node.SetActive(true);

        Assert.Equal(alphaAfter, panel.Node.Rect.Alpha);
    }

    [Fact]
    public void A_script_stops_at_its_first_failed_step_and_names_the_line()
    {
        Show(Kit.Row(Kit.Button("Lap 2", Hear("lap")), Kit.Button("Last", Hear("last"))));
        var printed = new StringWriter();
        string[] script = ["# a comment", "until \"Lap 2\"", "click Lap 2", "ui", "until Finish 1", "click Last"];

        var failure = Assert.Throws<StepFailedException>(() => new ScriptPlayer(_player, printed).Play(script));

        Assert.StartsWith("Line 5", failure.Message);
        Assert.Contains("\"Last\"", printed.ToString());
        Assert.Equal(["lap"], _heard);
    }

    private Action Hear(string what) => () => _heard.Add(what);

    [Fact]
    public void A_screen_inside_another_is_drawn_and_hit_once_at_its_own_order_and_place()
    {
        var counted = new CountingGraphic { BlocksInput = true };
        var inner = Kit.Screen(CanvasOrder.PopUp, new Node("Counted").With(counted).Align(Anchor.Fill));
        Show(Kit.Stack(inner).Align(Anchor.Fill).Margin(new Insets(Left: 300f)));
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(1280, 720));

        _player.App.MakeCurrent();
        UiSystem.Current.Draw(surface.Canvas);

        Assert.Equal(1, counted.Draws);
        Assert.Equal(Vector2.Zero, counted.Node.Rect.OnCanvas.Min);
        Assert.Same(counted.Node, UiSystem.Current.HitTest(new Vector2(100f, 100f)));
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Draws { get; private set; }

        public override void Draw(Painter painter, Rect area) => Draws++;
    }

    private void Show(params IHasNode[] children)
    {
        _player.Add(Kit.Screen(CanvasOrder.Screen, children));
        _player.Step();
    }
}
