/*
 * Takes BlueZBluetooth through the game's own BLE components, from initialising to a lost
 * connection. The constructor adds those components to the player, and the tests then reach them
 * through their static Required properties. StartBus launches a private dbus-daemon and, unless
 * told otherwise, a python-dbusmock process that plays BlueZ on it. What that process prints comes
 * back through a reader thread into _frames, which the driving test compares with the expected
 * command.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Vantor.Desktop.Bluetooth;
using Vantor.Game.Core;
using Vantor.Game.Remote;
using Vantor.Tests.Game.Remote;
using static Vantor.Game.Remote.BLEManager;

namespace Vantor.Tests.Desktop.Bluetooth;

/// <summary>The Linux adapter, against a stand-in for BlueZ on a bus of its own.</summary>
public sealed class BlueZTests : IDisposable
{
    private const int FramesBeforeDropping = 12;

    private readonly Player _player = new();
    private readonly Stack<Process> _processes = new();
    /// <summary>
    /// Filled by the reader thread while the test thread counts it.
    /// </summary>
    private readonly ConcurrentQueue<string> _frames = new();

    public BlueZTests() =>
        _player.Add(new Node().Containing(new BLEManager(), new BLEBatteryScanner(), new BLEVehicleController()));

    public void Dispose()
    {
        _player.Dispose();
        foreach (var process in _processes)
        {
            process.Kill();
            process.Dispose();
        }
    }

    [Fact]
    public void A_car_is_found_connected_driven_read_and_missed_when_it_drops()
    {
        ToyRadio.Current.Use(new BlueZBluetooth(StartBus("on")), ToyLinkTests.Key);
        var hasDropped = false;

        Await(BLEManager.Required.Initialize());
        var scan = BLEBatteryScanner.Required.Scan();
        Await(scan);
        Await(BLEVehicleController.Required.Connect(Assert.Single(scan.Value), () => hasDropped = true));
        // The drop arrives by callback and the frames through the reader thread, so either may
        // come first and both are awaited.
        _player.Until(() => hasDropped && _frames.Count >= FramesBeforeDropping);

        Assert.Equal(("VXRD-Real", 0.37f), (scan.Value[0].Name, BLEVehicleController.Required.VehicleBatteryLevel));
        // Nothing steers the car, so all the frames must be the same idle command and Distinct
        // leaves one.
        Assert.Equal([$"frame {ToyLinkTests.IdleFrame} command"], _frames.Distinct());
    }

    [Theory]
    [InlineData(null, ToyLinkTests.Key, InitFailureReason.NotSupported)]
    [InlineData("none", ToyLinkTests.Key, InitFailureReason.NotSupported)]
    [InlineData("off", ToyLinkTests.Key, InitFailureReason.BluetoothNotEnabled)]
    [InlineData("on", null, InitFailureReason.KeyMissing)]
    public void What_is_missing_is_named(string? adapter, string? key, InitFailureReason reason)
    {
        ToyRadio.Current.Use(new BlueZBluetooth(StartBus(adapter)), key);

        var failure = Assert.Throws<BluetoothInitializationFailureException>(() =>
            Await(BLEManager.Required.Initialize())
        );

        Assert.Equal(reason, failure.Reason);
    }

    private void Await(Promise promise) => _player.Await(promise.ToTask());

    /// <param name="adapter">Null for a bus without BlueZ on it.</param>
    private string StartBus(string? adapter)
    {
        // With --nofork the daemon stays the process that Dispose kills. Reading the printed
        // address also waits until there is a bus to connect to.
        var address = Start(null, "dbus-daemon", "--session", "--nofork", "--print-address").StandardOutput.ReadLine()!;
        if (adapter is null)
            return address;

        var parameters = JsonSerializer.Serialize(
            new
            {
                adapter,
                battery = ToyLinkTests.BatteryAt37Percent,
                frames = FramesBeforeDropping,
            }
        );
        var template = Path.Combine(AppContext.BaseDirectory, "desktop/bluetooth/bluez_stand_in.py");
        // The log goes to /dev/null because standard output has to carry only the lines read
        // below.
        var output = Start(
            address,
            "/usr/bin/python3",
            "-m",
            "dbusmock",
            "--session",
            "--template",
            template,
            "--parameters",
            parameters,
            "--logfile",
            "/dev/null"
        ).StandardOutput;
        // Without this wait a test could look for BlueZ before it is on the bus. If the process
        // dies early, ReadLine gives null and the assertion fails here.
        Assert.Equal("ready", output.ReadLine());
        // Started after "ready" has been read, so that line stays out of _frames and the stream
        // has one reader at a time. The loop ends when the output closes.
        new Thread(() =>
        {
            while (output.ReadLine() is { } line)
                _frames.Enqueue(line);
        })
        {
            IsBackground = true,
        }.Start();
        return address;
    }

    private Process Start(string? bus, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DBUS_SESSION_BUS_ADDRESS"] = bus },
        };
        // Recorded before anything is read from it, so Dispose still ends the process when a later
        // step of StartBus fails.
        _processes.Push(Process.Start(start)!);
        return _processes.Peek();
    }
}
