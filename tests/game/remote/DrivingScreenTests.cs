/*
 * Drives a simulated toy car through the remote control's driving screen and checks what reaches
 * the car, the session reports, the sound and the link. The constructor brings each test to the
 * same start: backend and radio in place, tab shown, search clicked, and the driving screen open
 * with the car connected. From there the tests act through _player with keys, clicks, drags and
 * waits, and read the outcome from _car.Inputs, from the current control scheme or from
 * _backend.Reports.
 */
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Remote;
using static Vantor.Game.Remote.BLEVehicleController;

namespace Vantor.Tests.Game.Remote;

public sealed class DrivingScreenTests : IDisposable
{
    private readonly Player _player = new();
    private readonly OfflineRemoteControlBackend _backend = new();
    private readonly SimulatedCar _car = new("VXRD-Comet", "01");

    /// <summary>
    /// The backend and the simulated radio are set before the tab is built and the search begins.
    /// With a single car in range the search leads straight to the driving screen, without the
    /// chooser, and the wait gives it up to 10 s.
    /// </summary>
    public DrivingScreenTests()
    {
        RemoteControlBackend.Current = _backend;
        ToyRadio.Current.Simulate([_car], ToyLinkTests.Key);
        _player.Add(RemoteControlTab.Build());
        _player.Step();
        RemoteControlTabUI.Required.Show();
        _player.Click(Terms.RemoteSearch.ToString());
        _player.Until(
            () => RemoteControlTabUI.Required.CurrentScreen == RemoteControlTabUI.ScreenId.RemoteControl,
            10f
        );
    }

    private static RemoteControlScreen Screen => RemoteControlTabUI.Required.DrivingScreen;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_session_is_reported_at_once_then_every_20_s_counting_only_time_spent_driving()
    {
        // The first report comes with the connection, before any driving, so it holds 0 s.
        var report = Assert.Single(_backend.Reports);
        Assert.Equal(0f, report.SecondsDriven);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", report.SessionId);

        // 5 + 3 + 13 = 21 s passes the 20 s mark once, and W is held for 3 s of it. The backend
        // still holds a single entry, now with the new time.
        _player.Wait(5f).Hold(Key.W).Wait(3f).Hold(Key.W, false).Wait(13f);
        var later = Assert.Single(_backend.Reports);
        Assert.Equal(3f, later.SecondsDriven, 0.1f);
        Assert.Equal("VXRD-Comet", later.Car?.Name);

        _player.Click("#Back").Wait(0.5f);
        Assert.Equal(State.Disconnected, Link.CurrentState);

        Assert.False(Screen.Audio.IsEnginePlaying);
    }

    [Fact]
    public void The_car_gets_what_the_controls_say_by_keys_and_a_trick_keeps_its_lights_off()
    {
        // L switches the lights on and T the turbo, which the car sees as the Fast speed; both
        // outlast the key press, while W and A count as long as they are held.
        _player.Hold(Key.W).Hold(Key.A).Key(Key.L).Key(Key.T).Wait(0.5f);
        Assert.Equal(
            new RemoteControlInputs
            {
                Forwards = true,
                Left = true,
                LightsOn = true,
                Speed = VehicleSpeed.Fast,
            },
            _car.Inputs
        );
        Assert.Contains("remote_turbo_mode_enabled", _player.Analytics);
        _player.Hold(Key.W, false).Hold(Key.A, false);

        // The second trick takes over from the first at once: 0.3 s later the car drives forwards
        // and right, not backwards and left as trick 1 does below. The lights, on before, are off
        // during a trick, while the turbo speed stays.
        _player.Key(Key.Digit1).Key(Key.Digit2).Wait(0.3f);
        Assert.Equal(
            new RemoteControlInputs
            {
                Forwards = true,
                Right = true,
                Speed = VehicleSpeed.Fast,
            },
            _car.Inputs
        );

        _player.Key(Key.Digit1).Wait(0.3f);
        Assert.Equal(
            new RemoteControlInputs
            {
                Backwards = true,
                Left = true,
                Speed = VehicleSpeed.Fast,
            },
            _car.Inputs
        );
        // Steering by hand ends the trick, so its inputs become null and the lights come back on
        // without another press of L.
        _player.Hold(Key.D).Wait(0.3f);
        Assert.Equal(
            new RemoteControlInputs
            {
                Right = true,
                LightsOn = true,
                Speed = VehicleSpeed.Fast,
            },
            _car.Inputs
        );
        Assert.Null(Screen.Tricks.GetCurrentInputs());
    }

    [Fact]
    public void A_J_turn_reverses_swings_and_drives_off_and_then_ends()
    {
        var seen = new List<RemoteControlInputs>();
        Screen.Tricks.Node.Find(Terms.RemoteJTurn.ToString())!.Require<Toggle>().IsOn = true;
        for (var frame = 0; frame < 120; frame++)
        {
            // Null means that no trick is running; it is noted as empty inputs so that the end of
            // the trick shows in the list.
            seen.Add(Screen.Tricks.GetCurrentInputs() ?? new RemoteControlInputs());
            _player.Step();
        }

        // Distinct keeps the order of first appearance, so this checks the sequence of the phases
        // and not their lengths. The empty inputs come last, so the trick steers from its first
        // frame.
        Assert.Equal(
            [
                new RemoteControlInputs { Backwards = true },
                new RemoteControlInputs { Backwards = true, Left = true },
                new RemoteControlInputs { Forwards = true },
                new RemoteControlInputs(),
            ],
            seen.Distinct()
        );
        Assert.False(Screen.Tricks.JTurn.IsActive);
    }

    [Fact]
    public void Tilting_by_keys_leans_and_steers()
    {
        GameSettings.CurrentRemoteControlScheme = GameSettings.RemoteControlScheme.Tilt_To_Steer;
        var tilt = (TiltToSteerBLEVehicleControlScheme)Screen.CurrentScheme;
        // Half a second is enough to lean all the way to -90 degrees, and just as long to come
        // back upright.
        _player.Hold(Key.A).Wait(0.5f);
        Assert.Equal(-90f, tilt.TiltAngle);
        Assert.True(tilt.GetCurrentInputs().Left);
        _player.Hold(Key.A, false).Wait(0.5f);
        Assert.Equal(0f, tilt.TiltAngle);
    }

    [Fact]
    public void Hiding_the_tab_while_driving_closes_both_screens_reports_and_takes_Bluetooth_down()
    {
        _player.Hold(Key.W).Wait(1f).Hold(Key.W, false);
        Assert.True(Screen.Audio.IsEnginePlaying);

        // The drive lasted about 1 s, far short of the 20 s mark, so the time can only reach the
        // report because hiding sends it.
        RemoteControlTabUI.Required.Hide();

        Assert.Equal(State.Disconnected, Link.CurrentState);
        Assert.Null(Link.ConnectedDevice);
        Assert.Equal(BLEManager.State.Deinitializing, BLEManager.Required.CurrentState);
        Assert.False(Screen.Audio.IsEnginePlaying);
        Assert.Equal(1f, _backend.Reports.Single().SecondsDriven, 0.05f);
        // An entry left behind would let the back button act on a screen that is closed.
        Assert.Empty(BackButtonUI.Required.Entries);
    }

    [Fact]
    public void A_scheme_chosen_in_the_settings_takes_over_at_once_and_only_a_toggle_turning_on_reports()
    {
        Screen.ShowSettings();
        _player.Step();
        var toggles = Screen.Settings.ControlSchemeToggles;
        Assert.True(toggles[0].IsOn);

        _player.Click(Terms.RemoteSchemes[2].Name.ToString());
        Assert.IsType<TiltToSteerBLEVehicleControlScheme>(Screen.CurrentScheme);
        Assert.Equal(2, _player.App.Preferences.GetInt("Brisvale/RemoteControlScheme"));
        // Choosing the third scheme also turns the first toggle off; the single event shows that
        // this is not reported.
        Assert.Equal(
            ["remote_control_scheme_selected:Tilt_To_Steer"],
            _player.Analytics.Where(sent => sent.StartsWith("remote_control_scheme"))
        );

        // Escape closes the topmost layer, here the settings, and leaves the driving screen open.
        _player.Key(Key.Escape);
        Assert.False(Screen.Settings.IsVisible);
        Assert.Equal(RemoteControlTabUI.ScreenId.RemoteControl, RemoteControlTabUI.Required.CurrentScreen);
    }

    /// <summary>
    /// Full tilt is 66 degrees, so the limit lies at 33: 32 stays below one half and 34 passes it.
    /// Beyond full tilt the steering is held at its end, as -80 giving exactly -1 shows.
    /// </summary>
    [Theory]
    [InlineData(32f, false)]
    [InlineData(34f, true)]
    [InlineData(80f, true)]
    public void Tilting_steers_past_half_of_the_full_tilt(float degrees, bool steers)
    {
        Assert.Equal(66f, TiltToSteerBLEVehicleControlScheme.FullTilt, 0.001f);
        Assert.Equal(steers, TiltToSteerBLEVehicleControlScheme.SteeringOf(degrees) > 0.5f);
        Assert.Equal(-1f, TiltToSteerBLEVehicleControlScheme.SteeringOf(-80f));
    }

    [Fact]
    public void Dragging_the_wheel_30_pixels_right_steers_right_and_letting_go_centres_it()
    {
        GameSettings.CurrentRemoteControlScheme = GameSettings.RemoteControlScheme.Swipe_To_Steer;
        var wheel = (SwipeToSteerBLEVehicleControlScheme)Screen.CurrentScheme;
        // One frame runs after the change of scheme before the wheel is looked up and its centre
        // measured.
        var centre = _player.Step().Screen.Find("#SteeringWheel").Single().Rect.OnCanvas.Center;

        _player.Press(centre).Move(centre + new Vector2(12f, 0f)).Move(centre + new Vector2(30f, 0f));
        Assert.Equal(0.667f, wheel.Wheel.Value, 0.001f);
        Assert.True(wheel.GetCurrentInputs().Right);

        _player.Release(centre + new Vector2(30f, 0f));
        // The wheel is back at exactly 0 straight after the release, with no frame in between.
        Assert.Equal(0f, wheel.Wheel.Value);
        Assert.False(wheel.GetCurrentInputs().Right);
    }

    [Fact]
    public void The_battery_gauge_turns_orange_when_low_and_red_when_nearly_empty()
    {
        var gauge = Screen.Node.GetInTree<RemoteControlBatteryLevel>().Single();
        // The colours change somewhere between these samples: 0.09 is almost empty, 0.2 is low and
        // 0.25 already good.
        Assert.Equal(gauge.AlmostEmptyColor, gauge.ColorFor(0.09f));
        Assert.Equal(gauge.LowColor, gauge.ColorFor(0.2f));
        Assert.Equal(gauge.GoodColor, gauge.ColorFor(0.25f));

        _car.Charge = 0.2f;
        // The gauge shows what the car reports over the link, so the new charge needs some time to
        // arrive.
        _player.Wait(1.5f);
        Assert.Equal(gauge.LowColor, gauge.CurrentColor);
    }

    private static BLEVehicleController Link => BLEVehicleController.Required;
}
