/*
 * Drives the Bluetooth toy-car link against four simulated cars on a simulated radio. The
 * constructor sets up the radio, then adds the manager, scanner and controller to the player on
 * one node, where the tests reach them through their Required properties. Most tests go through
 * Connect, which runs the game until the link is made or has failed and notes in _dropped the
 * address of a car reported as lost. Times are game time, which moves on as the player waits or
 * awaits.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Remote;
using static Vantor.Game.Remote.BLEVehicleController;

namespace Vantor.Tests.Game.Remote;

public sealed class ToyLinkTests : IDisposable
{
    // The enciphered values were made with OpenSSL.
    public const string Key = "000102030405060708090a0b0c0d0e0f";
    public const string IdleFrame = "8df5572b3dba27ce45090b8bea238808";
    public const string BatteryAt37Percent = "b8a4925eef23de85b0ce7dae8a4b248d";

    private readonly Player _player = new();
    /// <summary>
    /// This car and _twin share a name on purpose: only the address tells them apart in the scan
    /// and in _dropped.
    /// </summary>
    private readonly SimulatedCar _car = new("vxrd-One", "01");
    private readonly SimulatedCar _twin = new("vxrd-One", "02");
    private readonly SimulatedCar _silent = new("VXRD", "03") { IsSilent = true };
    private readonly SimulatedBluetooth _radio;
    private readonly List<string> _dropped = [];

    public ToyLinkTests()
    {
        // The car at address 04 has VXRD in its name but not at the start, and the scan test
        // expects it to be left out, while upper and lower case both pass.
        _radio = ToyRadio.Current.Simulate([_car, new SimulatedCar("My VXRD", "04"), _twin, _silent], Key);
        _player.Add(new Node().Containing(new BLEManager(), new BLEBatteryScanner(), new BLEVehicleController()));
    }

    private static BLEVehicleController Link => BLEVehicleController.Required;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Where opposites are held together, forwards beats backwards and left beats right, so the
    /// four direction bytes read 01 00 01 00. Adding lights and fast turns the two bytes after them
    /// from 01 50 into 00 64. GetControlData gives the plain frame, before enciphering.
    /// </summary>
    [Theory]
    [InlineData("", "0043544c000000000150000000000000")]
    [InlineData("forwards backwards left right", "0043544c010001000150000000000000")]
    [InlineData("backwards right lights fast", "0043544c000100010064000000000000")]
    public void A_control_frame_is_laid_out_as_the_firmware_reads_it(string held, string frame)
    {
        var inputs = new RemoteControlInputs
        {
            Forwards = held.Contains("forwards"),
            Backwards = held.Contains("backwards"),
            Left = held.Contains("left"),
            Right = held.Contains("right"),
            LightsOn = held.Contains("lights"),
            Speed = held.Contains("fast") ? VehicleSpeed.Fast : VehicleSpeed.Slow,
        };

        Assert.Equal(frame, Convert.ToHexStringLower(GetControlData(inputs)));
    }

    [Fact]
    public void A_scan_lists_each_toy_car_once()
    {
        var found = _player.Await(BLEBatteryScanner.Required.Scan().ToTask());

        Assert.Equal(["01", "02", "03"], found.Select(car => car.Address));
        Assert.Equal(5.5f, Time.Game, 0.05f);
    }

    /// <summary>
    /// The first frame comes 0.5 s after connecting and the rest 0.1 s apart, so 2 s hold frames 0
    /// to 15, the last at 0.5 + 1.5 = 2.0 s: 16 in all.
    /// </summary>
    [Fact]
    public void With_no_input_the_idle_frame_goes_out_ten_times_a_second()
    {
        var frames = new List<(float Time, string Bytes)>();
        // Subscribed before connecting, so that no early frame is missed.
        _car.FrameReceived += frame => frames.Add((Time.Game, Convert.ToHexStringLower(frame)));

        Connect(_car);
        var connected = Time.Game;
        _player.Wait(2f);

        Assert.Equal([IdleFrame], frames.Select(frame => frame.Bytes).Distinct());
        Assert.All(
            frames.Index(),
            frame => Assert.Equal(connected + 0.5f + 0.1f * frame.Index, frame.Item.Time, 0.01f)
        );
        Assert.Equal(16, frames.Count);
    }

    /// <summary>
    /// The level is 1 after connecting and must stay so for an empty message, for one of five
    /// bytes, and for one of full length that is not about the battery.
    /// </summary>
    [Theory]
    [InlineData(BatteryAt37Percent, 0.37f)]
    [InlineData("", 1f)]
    [InlineData("0056425425", 1f)]
    [InlineData(IdleFrame, 1f)]
    public void Only_a_whole_battery_notification_changes_the_level(string bytes, float level)
    {
        Connect(_car);

        _radio.Notify(Convert.FromHexString(bytes));

        Assert.Equal(level, Link.VehicleBatteryLevel);
    }

    [Fact]
    public void A_silent_car_times_out_and_only_a_car_that_drops_by_itself_is_reported()
    {
        Assert.Throws<BLEVehicleController.TimeoutException>(() => Connect(_silent));
        Assert.Equal(State.Connecting, Link.CurrentState);

        // The failed attempt leaves the state at Connecting, and this shows that a new connection
        // can still be made from there. Connecting to the twin then lets go of the first car
        // without calling its callback, so only address 02 is reported once the twin's charge runs
        // out.
        Connect(_car);
        Connect(_twin);
        _twin.Charge = 0f;
        _player.Until(() => Link.CurrentState == State.Disconnected);

        Assert.Equal(["02"], _dropped);
        Assert.Equal("02", Link.ConnectedDevice?.Address);
    }

    [Fact]
    public void Losing_the_focus_or_being_minimised_stops_the_car()
    {
        Connect(_car);
        Link.CurrentInput = new RemoteControlInputs { Forwards = true };
        _player.Until(() => _car.Inputs.Forwards);

        // The car is checked with no step in between, so the stop has to go out within the pause
        // call itself. The held input outlasts the pause, which is why the car drives on
        // afterwards.
        _player.App.SetPaused(true);
        Assert.False(_car.Inputs.Forwards);

        _player.App.SetPaused(false);
        _player.Until(() => _car.Inputs.Forwards).App.Input.Post(new FocusEvent(false));
        _player.Until(() => !_car.Inputs.Forwards, 0.2f);
    }

    [Fact]
    public void Callers_share_one_initialisation_and_none_starts_during_a_shutdown()
    {
        var manager = BLEManager.Required;
        var first = manager.Initialize();
        Assert.Same(first, manager.Initialize());
        _player.Await(first.ToTask());

        // Until the shutdown is over, a new initialisation fails through its promise, so the
        // exception comes out of Await. One second later it succeeds again.
        manager.Shutdown();
        var refusal = Assert.Throws<BLEManager.BluetoothInitializationFailureException>(() =>
            _player.Await(manager.Initialize().ToTask())
        );

        Assert.Equal("ShuttingDown", refusal.ToString());
        _player.Wait(1f).Await(manager.Initialize().ToTask());
    }

    /// <summary>
    /// A failed connection is thrown from here, as the timeout test relies on.
    /// </summary>
    private void Connect(SimulatedCar car) =>
        _player.Await(Link.Connect(new BLEDevice(car.Name, car.Address), () => _dropped.Add(car.Address)).ToTask());
}
