/*
 * Exercises the screens that lie over the whole game: message box, back button, loading screen,
 * tooltip, wipe and fader. Each test gets a fresh Player, whose game owns the singletons reached
 * through Required, and moves time on with calls such as Wait, Until, Sees and Key. Callbacks made
 * by Hear add a word to _heard, so one comparison at the end proves which callbacks ran, how often
 * and in what order. Since the singletons are shared within a test, the state one step leaves
 * behind, such as a hidden button or a pending hide, is often what the next step is about.
 */
using Vantor.Engine.Input;
using Vantor.Engine.Localisation;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using static Vantor.Game.Core.UI.LoadingScreen;

namespace Vantor.Tests.Game.Core.UI;

public sealed class SystemScreenTests : IDisposable
{
    private readonly Player _player = new();
    private readonly List<string> _heard = [];

    private static BackButtonUI Back => BackButtonUI.Required;
    private static LoadingScreen Loading => LoadingScreen.Required;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_second_box_replaces_the_first_and_a_callback_may_show_a_third()
    {
        var box = MessageBoxUI.Required;
        box.Show(MessageBoxes.ARServiceInstall, Hear("A yes"), Hear("A no"));
        // The combined delegate notes B and then shows the third box from inside the callback. A
        // box that closed itself after calling back would take the third one down with it.
        box.Show(MessageBoxes.OutOfFuel, Hear("B") + (() => box.Show(MessageBoxes.EventExpired)), "Comet");

        _player.Sees("Your Comet has an empty tank");
        Assert.False(_player.Shows("Not now"));
        // OK answers the second box and Enter the third, which has no callback.
        _player.Click("OK").Sees("Event over").Key(Key.Enter).NoLongerSees("Event over");

        // Neither answer of the first box is heard: being replaced counts as no answer at all.
        Assert.Equal(["B"], _heard);
        // This message has two buttons, so leaving out the second callback is an error, and it
        // must be thrown before the box is shown.
        Assert.Throws<InvalidOperationException>(() =>
            box.Show(MessageBoxes.ARServiceInstall, Hear("yes"), (Action?)null)
        );
        Assert.False(box.IsVisible);
    }

    [Fact]
    public void A_box_in_the_servers_words_speaks_the_players_language_and_has_one_button()
    {
        var box = MessageBoxUI.Required;
        // Shown first for its two buttons, so that a second button left over would be noticed in
        // the next box.
        box.Show(MessageBoxes.ARServiceInstall, Hear("install"), Hear("decline"));
        _player.App.Localiser.SetLanguage("de");
        box.Show(
            new Dictionary<string, string> { ["en"] = "Big news", ["de"] = "Große Neuigkeiten" },
            new Dictionary<string, string> { ["en"] = "Read all about it" },
            Hear("read")
        );

        // German where the server has it, English where it does not; the earlier box's second button is gone.
        _player.Sees("Große Neuigkeiten").Sees("Read all about it");
        Assert.Equal(
            1,
            _player.App.Scenes.FindAll<TextButton>().Count(button => button.Node.IsActive && IsInBox(button))
        );
        _player.Click("OK");
        Assert.Equal(["read"], _heard);
        Assert.False(box.IsVisible);

        static bool IsInBox(TextButton button) => button.Node.IsWithin(MessageBoxUI.Required.Node);
    }

    [Fact]
    public void Back_runs_the_top_entry_once_and_minimises_only_when_there_is_none()
    {
        // Kept in a variable because entries are matched by their action, and a second call of
        // Hear("pause") would give a different delegate.
        var pause = Hear("pause");
        Back.PushBackButtonAction("Race", pause, BackButtonUI.SpriteType.Pause, shouldAutomaticallyPop: false);
        Back.PushBackButtonAction("Settings", Hear("settings"));
        // Does nothing, as Settings is on top. If it removed the entry beneath, pause would not be
        // heard below.
        Back.PopBackButtonOnlyIfCurrentAction(pause);

        // Held down, not tapped: settings runs once and the press is used up, so other readers of
        // the input no longer see it.
        _player.Hold(Key.Escape);
        Assert.False(_player.App.Input.WasPressed(Key.Escape));
        // The click and the pad's start button both reach pause, which stays on the stack because
        // it does not pop by itself.
        _player.Hold(Key.Escape, false).Click("#Back").Key(Key.PadStart);
        // A hidden button switches the key off too, but the entry still stands, so Escape neither
        // runs it nor minimises the window.
        Back.SetBackButtonVisibility(false);
        _player.Key(Key.Escape);
        Assert.Equal(["settings", "pause", "pause"], _heard);
        Assert.Equal(0, _player.Host.Window.TimesMinimised);

        // Empties the stack. The button is still hidden, and Escape now minimises all the same.
        Back.PopBackButtonOnlyIfCurrentAction(pause);
        _player.Key(Key.Escape);
        Assert.Equal(1, _player.Host.Window.TimesMinimised);
    }

    [Fact]
    public void A_screen_that_closes_under_another_or_goes_with_its_scene_leaves_no_entry_to_run()
    {
        var pause = Hear("pause");
        Back.PushBackButtonAction("Race", pause, BackButtonUI.SpriteType.Pause, shouldAutomaticallyPop: false);
        var gone = _player.Add(new Node("Gone").With(new Listener(Hear("gone"))));
        // The method belongs to a component on the node, which ties the entry to that node's life.
        // A plain Hear action belongs to no node.
        Back.PushBackButtonAction("Gone", gone.Require<Listener>().Hear);
        Back.PushBackButtonAction("Settings", Hear("settings"));

        // Takes an entry out from the bottom, and destroying the node drops the middle one,
        // leaving Settings alone.
        Back.RemoveBackButtonAction(pause);
        gone.Destroy();
        // The first Escape runs settings and empties the stack; the second finds nothing and
        // minimises, hence the single count below.
        _player.Wait(0.1f).Key(Key.Escape).Key(Key.Escape);

        Assert.Equal(["settings"], _heard);
        Assert.Empty(Back.Entries);
        Assert.Equal(1, _player.Host.Window.TimesMinimised);
        Assert.False(_player.Step().Shows("#Back"), "a back button with nothing behind it");
    }

    // The button hidden by a screen of a scene that then went, with its entry on the stack or already popped, shows
    // again for the screens that come after; one hidden by a screen still open, or with nothing on the stack, stays so.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_hide_ends_with_the_screen_that_was_on_top_when_it_began(bool goes, bool leavesEntry, bool shownAfter)
    {
        var editor = _player.Add(new Node("Editor").With(new Listener(Hear("editor"))));
        var leave = editor.Require<Listener>().Hear;
        // The hide that follows is tied to this entry's screen, as it is on top at that moment.
        Back.PushBackButtonAction("Editor", leave);
        Back.SetBackButtonVisibility(false);
        if (!leavesEntry)
            Back.PopBackButtonOnlyIfCurrentAction(leave);
        if (goes)
            editor.Destroy();
        _player.Wait(0.1f);
        Back.PushBackButtonAction("Scanner", Hear("scanner"));

        Assert.Equal(shownAfter, Back.IsVisible);
        Assert.Equal(shownAfter, _player.Step().Shows("#Back"));
        // Entries list the top first: Scanner was pushed last and leads, with Editor beneath it if
        // its node still lives.
        Assert.Equal(
            goes ? (string[])["Scanner"] : ["Scanner", "Editor"],
            Back.Entries.Select(entry => entry.Description)
        );
        // Escape follows the button: scanner runs when it is shown, and nothing does when it is
        // hidden.
        _player.Key(Key.Escape);
        Assert.Equal(shownAfter ? (string[])["scanner"] : [], _heard);
    }

    [Fact]
    public void A_hide_with_nothing_on_the_stack_outlasts_any_scene()
    {
        // Called on an empty stack, so no screen owns the hide and the destruction of a later one
        // can't end it.
        Back.SetBackButtonVisibility(false);
        var gone = _player.Add(new Node("Gone").With(new Listener(Hear("gone"))));
        Back.PushBackButtonAction("Gone", gone.Require<Listener>().Hear);
        gone.Destroy();
        _player.Wait(0.1f);

        Assert.Empty(Back.Entries);
        Assert.False(Back.IsVisible);
    }

    /// <summary>
    /// Gives a test an action whose target is a component, so that it can go out of use with its
    /// node.
    /// </summary>
    private sealed class Listener(Action heard) : Component
    {
        public void Hear() => heard();
    }

    [Fact]
    public void A_rejected_second_back_button_leaves_the_first_registered()
    {
        var first = Back;
        var second = _player.Add(new BackButtonUI());
        // The second one is turned away when the game first steps it, not when it is added.
        Assert.Throws<InvalidOperationException>(_player.Game.Step);

        // Switching the rejected one off must not clear the Instance that the first one holds.
        second.Node.SetActive(false);

        Assert.Same(first, BackButtonUI.Instance);
    }

    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 2.5f)]
    public void The_loading_screen_stays_for_two_seconds_once_it_is_up(bool instantly, float hiddenAt)
    {
        // The hide is asked for straight after the show. Shown at once, the screen is up at 0 and
        // goes at 2; faded in, it is up at 0.5 and goes at 2.5.
        Loading.Show(LoadingScreenType.Editor, Hear("ready"), instantly);
        Loading.HideThen(Hear("hidden"));
        _player.Until(() => _heard.Contains("hidden"));

        Assert.Equal(hiddenAt, Time.Real, 0.05f);
        // An instant show does not call its ready callback, since there is no fade to wait for.
        Assert.Equal(instantly ? ["hidden"] : ["ready", "hidden"], _heard);
    }

    [Fact]
    public void Showing_the_loading_screen_as_it_fades_out_keeps_it_up()
    {
        Loading.Show(LoadingScreenType.Startup, null, showInstantly: true);
        Loading.Hide();
        // IsShowing turns false when the fade-out begins, and 0.7 seconds more lands in the middle
        // of it.
        _player.Until(() => !Loading.IsShowing).Wait(0.7f);

        Loading.Show(LoadingScreenType.Race, Hear("ready"), showInstantly: false);
        _player.Wait(3f).Sees("Loading", 0f);

        Assert.Equal(["ready"], _heard);
        // The race load was never hidden, so the start-up's is the one load reported complete.
        Assert.Equal(["load_complete_Startup"], _player.Analytics);
    }

    [Fact]
    public void A_load_that_shows_the_screen_again_while_it_is_up_keeps_its_tip_and_the_next_load_draws_anew()
    {
        // A race start shows the screen as it fades in and again as its scenes load.
        Loading.Show(LoadingScreenType.Race, null, showInstantly: false);
        var tip = Tip();
        // Eight shows a tenth of a second apart run past the half-second fade-in, so they meet the
        // screen both while it fades and once it is up.
        for (var show = 0; show < 8; show++)
        {
            _player.Wait(0.1f);
            Loading.Show(LoadingScreenType.Race, null, showInstantly: true);
            Assert.Equal(tip, Tip());
        }

        var tips = new HashSet<string> { tip };
        // A fresh draw may repeat the old tip, so up to eight loads are tried and the loop stops
        // at the first that differs.
        for (var load = 0; load < 8 && tips.Count == 1; load++)
        {
            Loading.Hide();
            // Waits for the node itself to go inactive, since a show before that would count as
            // the same load and keep the tip.
            _player.Until(() => !Loading.Node.IsActive, 5f);
            Loading.Show(LoadingScreenType.Race, null, showInstantly: true);
            tips.Add(Tip());
        }
        Assert.True(tips.Count > 1, $"every load showed \"{tip}\"");

        // Picks the one label whose text is among the loading tips; Single fails the test if there
        // is none or more than one.
        string Tip() =>
            Loading
                .Node.GetInTree<Label>()
                .Single(label => Terms.LoadingTips.Any(term => term.ToString() == label.Text.ToString()))
                .Text.ToString();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_later_load_keeps_the_screen_up_that_an_earlier_load_was_taking_down(bool instantly)
    {
        Loading.Show(LoadingScreenType.Startup, null, showInstantly: true);
        Loading.HideThen(Hear("first hidden"));
        // Half a second is well inside the two-second minimum, so the first hide is still waiting
        // when the later load shows the screen.
        _player.Wait(0.5f);

        Loading.Show(LoadingScreenType.Race, null, instantly);
        _player.Wait(5f);
        Assert.True(Loading.IsShowing, "the later load's screen came down while that load still ran");
        // The cancelled hide does not call back yet. Its callback is held until the screen is
        // really down.
        Assert.Empty(_heard);

        Loading.HideThen(Hear("second hidden"));
        _player.Until(() => !Loading.Node.IsActive, 3f);
        // Both callbacks run on the one hide, in the order they were asked for.
        Assert.Equal(["first hidden", "second hidden"], _heard);

        // Once down, the next show and hide keep to the usual two seconds and call back once each.
        Loading.Show(LoadingScreenType.Editor, null, showInstantly: true);
        var shownAt = Time.Real;
        Loading.HideThen(Hear("third hidden"));
        _player.Until(() => _heard.Contains("third hidden"));
        Assert.Equal(2f, Time.Real - shownAt, 0.05f);
        // The earlier words appear once each, so callbacks already run were not kept for this
        // hide.
        Assert.Equal(["first hidden", "second hidden", "third hidden"], _heard);
    }

    [Theory]
    [InlineData("", "NeutralArt")]
    [InlineData("Altrex_2019", "AltrexArt")]
    [InlineData("../../tracks/first-lap", "NeutralArt")]
    [InlineData("motorsport-5-car", "MotorsportArt")]
    [InlineData("motorsport-7-car", "MotorsportArt")]
    [InlineData("motorsport-x-car", "NeutralArt")]
    public void The_splash_name_chooses_among_the_built_in_art(string splash, string art)
    {
        // Set before the show, as that is when the art is picked.
        _player.App.Preferences.Set(SplashKey, splash);

        Loading.Show(LoadingScreenType.Startup, null, showInstantly: true);

        // Exactly one art node may be on screen, so the other kinds must be switched off and not
        // merely covered.
        Assert.Equal([art], _player.Screen.Nodes.Select(node => node.Name).Where(name => name.EndsWith("Art")));
        var picture = Loading.Node.GetInTree<AddressedImage>().First();
        // The picture is loaded after the show, so the motorsport cases need time; for the others
        // it is off from the start and this passes at once.
        _player.Until(() => picture.Enabled == (art == "MotorsportArt"), 60f);
        // The picture's sprite is 16 by 9, about 1.78; without one the aspect is taken as 0.
        Assert.Equal(art == "MotorsportArt" ? 16f / 9f : 0f, picture.Sprite?.Aspect ?? 0f, 1e-3f);
        Assert.Equal(art != "MotorsportArt", Loading.Node.Find("TrackShowcase")!.IsActive);
    }

    [Fact]
    public void The_start_up_keeps_its_track_while_the_screen_is_shown_again_and_draws_anew_once_it_has_gone()
    {
        var shown = new HashSet<string>();
        // Gathers the track of twelve starts, since two in a row may well draw the same one.
        for (var start = 0; start < 12; start++)
        {
            Loading.Show(LoadingScreenType.FirstRun, null, showInstantly: true);
            // FirstRun and Startup are two shows of one start, so the track named here must still
            // be there after the second.
            var first = SeededTrack.All.Single(track => _player.Shows(track.Name)).Name;
            _player.Wait(0.5f);
            Loading.Show(LoadingScreenType.Startup, null, showInstantly: true);
            Assert.True(_player.Shows(first), $"The second show left {first}.");
            shown.Add(first);

            Loading.Hide();
            _player.Until(() => !Loading.Node.IsActive, 10f);
        }

        Assert.True(shown.Count > 1, "Every start showed the same track.");
    }

    /// <summary>
    /// Each reading moves the clock on by a second, so consecutive readings catch the dots at
    /// different counts.
    /// </summary>
    private string Read(Label label)
    {
        _player.Wait(1f);
        return label.PlainText;
    }

    [Fact]
    public void A_progress_text_that_ends_in_dots_leaves_them_to_the_count()
    {
        Loading.Show(LoadingScreenType.Race, null, showInstantly: true);
        Loading.ReportProgress(0.4f, Terms.Loading);
        var label = Loading.Node.GetInTree<LoadingText>().Single().Node.GetInTree<Label>().Single();
        var texts = new HashSet<string>();
        // Four texts are expected and the fifth reading repeats one, which the set drops. If the
        // term kept its own dots, a text such as "Loading...." would turn up and fail the
        // comparison.
        for (var second = 0; second < 5; second++)
            texts.Add(Read(label));

        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading..."], texts.Order());
    }

    [Fact]
    public void Without_a_splash_picture_the_start_up_shows_one_of_the_seeded_tracks_and_a_race_shows_its_theme()
    {
        Loading.Show(LoadingScreenType.Startup, null, showInstantly: true);
        var showcase = _player.Screen.Nodes.Single(node => node.Name == "TrackShowcase");
        // The showcase holds other images as well; the track's picture is the one that fills its
        // frame with Cover.
        var picture = showcase.GetInTree<Image>().Single(image => image.Fit == ImageFit.Cover).Sprite;

        Assert.True(showcase.IsActive);
        Assert.NotNull(picture);
        // One track name on screen, and the theme and type shown must then come from that same
        // track.
        var track = Assert.Single(SeededTrack.All, track => _player.Shows(track.Name));
        Assert.True(_player.Shows(new Term($"Theme {track.Metadata.WorldThemeName}").ToString()));
        Assert.True(_player.Shows(new Term($"Editor New {track.Metadata.TrackType} Detail").ToString()));

        Loading.Show(LoadingScreenType.Race, null, showInstantly: true);
        // A race has art of its own, so the showcase from the start-up must be put away when the
        // type changes.
        Assert.False(showcase.IsActive);
    }

    [Theory]
    [InlineData(640, 360, "Bottom")]
    [InlineData(1270, 700, "Bottom")]
    [InlineData(319, 600, "BottomLeft")]
    [InlineData(960, 100, "Top")]
    [InlineData(961, 100, "TopRight")]
    [InlineData(40, 30, "TopLeft")]
    public void A_tooltip_takes_the_shape_for_its_place_and_stays_in_the_window(float x, float y, string shape)
    {
        // In a window 1280 wide the shape changes near its quarters: 319 is left of 320 and gets
        // BottomLeft, 960 still gets Top, and 961 gets TopRight. At height 700 even x 1270 keeps
        // Bottom.
        ToolTipUI.Required.Show(Tooltips.Currency, new Vector2(x, y));

        var text = _player.Screen.Texts.Single().Node.Rect.OnCanvas;
        Assert.Equal(shape, ToolTipUI.Required.ActiveTooltip!.Node.Name);
        // Clipping the text to the window must leave its size as it was, which holds when no part
        // sticks out; the tolerance takes up rounding.
        Assert.Equal(
            text.Size,
            text.Intersection(new Rect(0f, 0f, 1280f, 720f)).Size,
            (a, b) => Vector2.Distance(a, b) < 0.01f
        );
    }

    [Theory]
    [InlineData(640, new[] { "pressed", "True" })]
    [InlineData(100, new[] { "False" })]
    public void The_click_that_dismisses_a_tooltip_presses_its_button_only_when_it_is_on_it(float x, string[] heard)
    {
        var button = Kit.Button("Drive", Hear("pressed")).Align(Anchor.Center);
        _player.Add(Kit.Screen(CanvasOrder.Screen, button));
        ToolTipUI.Required.Show(
            Tooltips.RemoteControl,
            button,
            Vector2.Zero,
            true,
            pressed => _heard.Add($"{pressed}")
        );

        // The button sits at the centre, 640 by 360. There the click presses it and then reports
        // True; at x 100 it misses, and the tooltip reports False with no press.
        _player.Click(new Vector2(x, 360f));

        Assert.Equal(heard, _heard);
        Assert.False(ToolTipUI.Required.IsActive);
    }

    [Fact]
    public void Esc_puts_a_tooltip_away_as_a_click_beside_it_does_and_goes_no_further()
    {
        var button = Kit.Button("Drive", Hear("pressed")).Align(Anchor.Center);
        _player.Add(Kit.Screen(CanvasOrder.Screen, button));
        // Pushed so that an Escape which passed through the tooltip would be heard as "back".
        BackButtonUI.Instance?.PushBackButtonAction("leave", () => _heard.Add("back"));
        ToolTipUI.Required.Show(
            Tooltips.RemoteControl,
            button,
            Vector2.Zero,
            true,
            pressed => _heard.Add($"{pressed}")
        );

        _player.Key(Key.Escape);

        Assert.Equal(["False"], _heard);
        Assert.False(ToolTipUI.Required.IsActive);
    }

    [Fact]
    public void The_wipe_and_the_fader_call_back_only_while_they_cover_the_window()
    {
        _player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Title("Scene").Centered()));

        // Asks from inside the callback whether the scene can be seen, so False means that the
        // wipe had closed by then.
        ScreenWipe.Required.StartWipe(() => _heard.Add($"wipe {_player.Shows("Scene")}"));
        // The wipe stays closed for as long as it takes until CompleteWipe is called; it does not
        // open by itself.
        _player.Wait(1f);
        ScreenWipe.Required.CompleteWipe(0.2f);
        _player.Sees("Scene", 1f).Wait(0.5f);
        // Records the alpha at the moment of the callback: 1 is full cover, when a change behind
        // the fader can't be seen.
        Fader.Required.FadeInThenOut(() => _heard.Add($"fader {Fader.Required.Node.Rect.Alpha}"));
        _player.Wait(1f).Sees("Scene", 0f);

        Assert.Equal(["wipe False", "fader 1"], _heard);
    }

    // A respawn's wipe that closes as the race is paused must not stand over the pause menu.
    [Fact]
    public void The_wipe_uncovers_the_window_while_the_game_is_paused()
    {
        _player.Add(
            Kit.Screen(
                CanvasOrder.Screen,
                Kit.Button(Terms.Continue, Hear("resumed")).Named("Continue").Align(Anchor.Center)
            )
        );

        // Opening is asked for from the closing callback, as a respawn does, so the whole course
        // runs after time has been stopped below.
        ScreenWipe.Required.StartWipe(() => ScreenWipe.Required.CompleteWipe(0.3f));
        Time.Scale = 0f;
        // Game time stands still, so the wipe has to run on real time. If it stayed closed the
        // click would not reach the button and nothing would be heard.
        _player.Wait(1.5f).Click("#Continue");

        Assert.Equal(["resumed"], _heard);
    }

    /// <summary>
    /// Gives a new delegate on each call, even for the same word, so an action that must be matched
    /// later has to be kept.
    /// </summary>
    private Action Hear(string what) => () => _heard.Add(what);
}
