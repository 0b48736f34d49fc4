/*
 * Drives the tutorial panel and the proxy button with simulated clicks and compares what they
 * report, in order, with an expected list. The panel test runs a signed-in gamer against the test
 * server, because a seen step has to outlast a restart; the proxy tests need only a bare player.
 * In the proxy theory the control underneath and the tutorial callbacks write to one shared list,
 * so the assertion covers their relative order as well as their presence.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Core.UI;

public sealed class TutorialTests : SignedInTest
{
    [Fact]
    public void Continuing_a_tutorial_panel_marks_its_step_seen_for_good_and_one_without_a_step_marks_nothing()
    {
        var heard = new List<string>();
        Gamer.App.MakeCurrent();
        TutorialUI.Required.Show("garage_intro", "The garage", "Your cars live here.", () => heard.Add("done"));
        Gamer.Player.Sees("Your cars live here.").Click("Continue").NoLongerSees("Your cars live here.");
        Assert.True(Gamer.Profile.HasSeenTutorialStep("garage_intro"));

        Gamer.App.MakeCurrent();
        TutorialUI.Required.Show(null, "A hint", "Nothing to remember.", () => heard.Add("hint"));
        Gamer.Player.Click("Continue").NoLongerSees("Nothing to remember.");
        Assert.Equal(["done", "hint"], heard);

        // SingleOrDefault throws on a second request, so this wait also proves that the panel with
        // a null step sent none. It waits for the answer and not just the request, since the
        // restart below could otherwise overtake the saving of the step.
        Gamer.Until(() => Gamer.Network.To("user/set-tutorial-step-seen").SingleOrDefault()?.Answered is not null);
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.True(Gamer.Profile.HasSeenTutorialStep("garage_intro"));
    }
}

public sealed class TutorialProxyButtonTests : IDisposable
{
    private readonly Player _player = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(false, new[] { "tutorial down", "control down", "tutorial up", "control up" })]
    [InlineData(
        true,
        new[] { "tutorial down", "control down", "tutorial up", "control up", "tutorial click", "control click" }
    )]
    public void A_press_on_the_proxy_reaches_the_control_beneath_the_overlay_and_a_click_only_when_asked(
        bool clickable,
        string[] heard
    )
    {
        var control = new Recorder(_heard);
        var proxy = new TutorialProxyButton();
        _player.Add(Kit.Screen(CanvasOrder.Screen, control.Size(200f).Align(Anchor.Center)));
        // Same size and anchor as the control but on the tutorial canvas, so a click at the centre
        // of the screen meets the proxy first and can reach the control only by being passed on.
        _player.Add(Kit.Screen(CanvasOrder.Tutorial, Kit.Stack(proxy.Size(200f).Align(Anchor.Center))));

        // One that was made clickable before is plain again after a plain set-up.
        proxy.SetupClickable(control, () => _heard.Add("early down"), null, () => _heard.Add("early click"));
        // Either set-up has to replace all the earlier callbacks: a leftover "early down" or
        // "early click" would appear in the list and break the equality.
        if (clickable)
            proxy.SetupClickable(
                control,
                () => _heard.Add("tutorial down"),
                () => _heard.Add("tutorial up"),
                () => _heard.Add("tutorial click")
            );
        else
            proxy.Setup(control, () => _heard.Add("tutorial down"), () => _heard.Add("tutorial up"));
        _player.Wait(0.1f).Click(new Vector2(640f, 360f));

        Assert.Equal(heard, _heard);
    }

    [Fact]
    public void A_proxy_not_yet_set_up_holds_presses_back()
    {
        var proxy = new TutorialProxyButton();
        _player.Add(Kit.Screen(CanvasOrder.Tutorial, proxy.Size(200f).Align(Anchor.Center)));

        _player.Wait(0.1f).Click(new Vector2(640f, 360f));

        Assert.Empty(_heard);
    }

    /// <summary>
    /// Handles press and click through separate interfaces, so a press passed on without its click
    /// shows as a list that stops at "control up".
    /// </summary>
    private sealed class Recorder(List<string> heard) : Component, IPressHandler, IClickHandler
    {
        public void OnPointerDown(Pointer pointer) => heard.Add("control down");

        public void OnPointerUp(Pointer pointer) => heard.Add("control up");

        public void OnPointerClick(Pointer pointer) => heard.Add("control click");
    }
}
