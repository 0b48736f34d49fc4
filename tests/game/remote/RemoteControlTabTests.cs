/*
 * Walks through the remote control tab from the search to the driving screen and back, with one
 * car, several, silent ones, none, and a Bluetooth that fails. Open installs a simulated radio
 * with the given cars and shows the tab, Search presses the search button, and Row and Flash work
 * the list in the chooser. _radio is filled by Open, so a test has to call that first before it
 * touches the radio. Results are read from the tab's current screen, the link's state, the texts
 * on screen and the analytics.
 */
using Vantor.Engine.Input;
using Vantor.Engine.Localisation;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Remote;
using static Vantor.Game.Remote.RemoteControlTabUI;

namespace Vantor.Tests.Game.Remote;

public sealed class RemoteControlTabTests : IDisposable
{
    private readonly Player _player = new();
    private readonly OfflineRemoteControlBackend _backend = new();
    private SimulatedBluetooth _radio = null!;

    public RemoteControlTabTests() => RemoteControlBackend.Current = _backend;

    private static RemoteControlTabUI Tab => RemoteControlTabUI.Required;
    private static BLEVehicleController Link => BLEVehicleController.Required;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void One_car_connects_at_once_and_back_returns_to_the_intro_with_Bluetooth_still_up()
    {
        var comet = new SimulatedCar("VXRD-Comet", "01");
        Open(comet);
        Assert.Contains("remote_control_tab_opened", _player.Analytics);
        Assert.False(_player.Shows(Terms.RemoteSearching.ToString()));
        var tabBar = new List<bool>();
        // Subscribed after the tab is open, so the list holds what the search and the way back ask
        // for: the bar goes when driving starts and returns with the intro.
        Tab.TabBarWanted += tabBar.Add;

        Search().Until(() => Tab.CurrentScreen == ScreenId.RemoteControl, 10f);
        Assert.Equal(BLEVehicleController.State.Connected, Link.CurrentState);
        Assert.Equal(
            ["Toy Tab Show Screen RemoteControl"],
            BackButtonUI.Required.Entries.Select(entry => entry.Description)
        );

        _player.Click("#Back").Until(() => Link.CurrentState == BLEVehicleController.State.Disconnected);
        Assert.Equal(ScreenId.RemoteControlIntro, Tab.CurrentScreen);
        Assert.Empty(BackButtonUI.Required.Entries);
        // Going back drops the car but keeps Bluetooth running; it is hiding the tab that takes it
        // down.
        Assert.Equal(BLEManager.State.Initialized, BLEManager.Required.CurrentState);
        Assert.Equal([false, true], tabBar);

        Tab.Hide();
        Assert.Equal(BLEManager.State.Deinitializing, BLEManager.Required.CurrentState);
        Assert.Empty(Tab.ScreenHistory);
    }

    [Fact]
    public void Several_cars_open_the_chooser_where_one_flashes_and_the_chosen_one_drives()
    {
        Open(new SimulatedCar("VXRD-Comet", "01"), new SimulatedCar("VXRD", "02"), new SimulatedCar("VXRD-A-B", "03"));
        Search().Sees(Terms.RemoteChooseCar.ToString(), 10f);
        Assert.True(_player.Shows("Comet") && _player.Shows("VXRD") && _player.Shows("VXRD-A-B"));
        // The drive button cannot be pressed until a car has been picked from the list.
        Assert.False(
            _player.Screen.Find(Terms.RemoteDriveThisCar.ToString()).First().GetInParents<Button>()!.Interactable
        );

        _player.Click("Comet");
        var rows = Tab.IntroScreen.Node.GetInTree<BatterySelectorWidget>().ToArray();
        var flashes = new List<bool>();
        rows[0].Node.Find(nameof(TextButton))!.Require<Button>().Click();
        for (var frame = 0; frame < 200; frame++)
        {
            _player.Step();
            // Nothing is connected during the first frames, and the null check turns that into "no
            // light". One lit frame among the 200 is enough.
            flashes.Add(_radio.Connected?.Inputs.LightsOn == true);
        }
        Assert.Contains(true, flashes);
        Assert.Equal(BatterySelectorWidget.State.Selected, rows[0].CurrentState);

        // The flash ends by dropping its own connection, so driving has to connect to the chosen
        // car again.
        _player.Until(() => Link.CurrentState == BLEVehicleController.State.Disconnected, 5f);
        _player
            .Click(Terms.RemoteDriveThisCar.ToString())
            .Until(() => Tab.CurrentScreen == ScreenId.RemoteControl, 10f);
        Assert.Equal("01", Link.ConnectedDevice?.Address);
    }

    [Fact]
    public void A_car_given_up_for_another_is_not_marked_failed_but_a_silent_one_is()
    {
        Open(new SimulatedCar("VXRD-Sleepy", "01") { IsSilent = true }, new SimulatedCar("VXRD-Comet", "02"));
        Search().Sees(Terms.RemoteChooseCar.ToString(), 10f);
        var (sleepy, comet) = (Row("Sleepy"), Row("Comet"));

        // The silent car is still being tried after 1 s when the other one is flashed; a try that
        // is given up this way goes back to NotSelected and not to Failed.
        Flash(sleepy).Wait(1f);
        Flash(comet).Wait(0.5f);
        Assert.Equal(BatterySelectorWidget.State.NotSelected, sleepy.CurrentState);

        // Lets the second car's flash run out. The 6 s that follow are long enough for the silent
        // car's try to fail by itself.
        _player.Wait(3f);
        Flash(sleepy).Wait(6f);
        Assert.Equal(BatterySelectorWidget.State.Failed, sleepy.CurrentState);
        Assert.Contains("remote_multiple_batteries_identify_failed", _player.Analytics);

        _player.Key(Key.Escape).NoLongerSees(Terms.RemoteChooseCar.ToString());
        Assert.Empty(BackButtonUI.Required.Entries);
        // The chooser used up the Escape key, so it did not go on to minimise the window.
        Assert.Equal(0, _player.Host.Window.TimesMinimised);
    }

    [Fact]
    public void A_silent_car_times_out_with_a_retry_and_a_car_that_drops_while_driving_is_reported()
    {
        var car = new SimulatedCar("VXRD-Comet", "01") { IsSilent = true };
        Open(car);
        Search().Sees("TRY AGAIN", 12f);
        Assert.Contains("remote_connect_failed", _player.Analytics);

        // The tab already exists, so this call just swaps the silent car for one that answers.
        Open(new SimulatedCar("VXRD-Comet", "01"));
        _player.Click("TRY AGAIN").Until(() => Tab.CurrentScreen == ScreenId.RemoteControl, 10f);

        // An empty battery makes the car drop its connection, which leads back to the intro with
        // an offer to retry.
        _radio.Connected!.Charge = 0f;
        _player.Sees("TRY AGAIN", 5f);
        Assert.Equal(ScreenId.RemoteControlIntro, Tab.CurrentScreen);
        // Distinct, because the number of reports does not matter here, only that they all name
        // this car.
        Assert.Equal(["01"], _backend.Reports.Select(report => report.Car?.Address).Distinct());
    }

    /// <summary>
    /// The error text decides which title is shown; a text that is not recognised gets the title
    /// for unknown errors.
    /// </summary>
    [Theory]
    [InlineData("Bluetooth LE Not Supported", "Bluetooth Not Supported Title")]
    [InlineData("Bluetooth LE Powered Off", "Bluetooth Not Enabled Title")]
    [InlineData("Location Not Enabled", "Bluetooth Android Location Not Enabled Title")]
    [InlineData("Something else", "Bluetooth Unknown Error Occured Title")]
    [InlineData("Bluetooth LE Not Authorized", "Remote Permission Title")]
    public void Each_way_that_Bluetooth_fails_is_explained(string error, string title)
    {
        Open();
        // Set after Open, which creates the radio, and before the search, which starts Bluetooth.
        _radio.Error = error;
        Search().Sees(new Term(title).ToString(), 3f);
        Assert.Contains(_player.Analytics, sent => sent.StartsWith("remote_ble_failed_to_initialize:"));
    }

    [Fact]
    public void A_scan_that_finds_no_car_says_so_and_offers_help()
    {
        // A device is in range, but its name does not mark it as a toy car, so the scan counts as
        // empty.
        Open(new SimulatedCar("Headphones", "01"));
        Search().Sees(new Term("No Bluetooth Devices Found Android Title").ToString(), 8f);
        Assert.Contains("remote_ble_no_devices_found", _player.Analytics);

        _player.Click("HELP");
        Assert.Equal([new Uri(RemoteControlConfig.Instance.HelpAddress)], _player.Host.Browser.Opened);
    }

    [Fact]
    public void Without_a_key_the_player_is_told_that_one_is_needed()
    {
        // Does the steps of Open by hand, because Open passes a key along with the radio.
        var radio = _player.App.Scenes.Persistent.AddChild(
            new SimulatedBluetooth([new SimulatedCar("VXRD-Comet", "01")])
        );
        ToyRadio.Current.Use(radio, key: null);
        _player.Add(RemoteControlTab.Build());
        _player.Step();
        Tab.Show();
        Search().Sees(new Term("Bluetooth Key Missing Title").ToString(), 3f);
    }

    [Fact]
    public void Switching_to_the_screen_on_top_does_nothing_and_an_unknown_screen_is_refused()
    {
        Open();
        // Compared with the count from before, since opening the tab has already put the intro on
        // the history.
        var shown = Tab.ScreenHistory.Count;
        Tab.SwitchScreen(ScreenId.RemoteControlIntro);
        Assert.Equal(shown, Tab.ScreenHistory.Count);
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => Tab.SwitchScreen((ScreenId)9));
        Assert.Equal("screenId", refusal.ParamName);
    }

    /// <summary>
    /// With exactly one dash the part after it is the label; with none or with two the whole name
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData("VXRD-Comet", "Comet")]
    [InlineData("VXRD", "VXRD")]
    [InlineData("VXRD-A-B", "VXRD-A-B")]
    public void A_car_is_listed_by_what_follows_its_one_dash(string name, string label) =>
        Assert.Equal(label, BatterySelectorWidget.LabelOf(new BLEDevice(name, "01")));

    private void Open(params SimulatedCar[] cars)
    {
        _radio = ToyRadio.Current.Simulate(cars, ToyLinkTests.Key);
        // A second call in the same test replaces the radio and leaves the tab as it stands, so a
        // test can change the cars halfway through.
        if (RemoteControlTabUI.Instance is not null)
            return;

        _player.Add(RemoteControlTab.Build());
        _player.Step();
        Tab.Show();
        // Waits until the search button can be seen, so that Search may click it straight away.
        _player.Sees(Terms.RemoteSearch.ToString());
    }

    private Player Search()
    {
        _player.Click(Terms.RemoteSearch.ToString());
        return _player;
    }

    /// <summary>
    /// Single throws when no row or more than one has the label, so cars in a test need labels of
    /// their own.
    /// </summary>
    private BatterySelectorWidget Row(string label) =>
        Tab
            .IntroScreen.Node.GetInTree<BatterySelectorWidget>()
            .Single(row => BatterySelectorWidget.LabelOf(row.Device) == label);

    private Player Flash(BatterySelectorWidget row)
    {
        // Goes through the row's own node, since the rows all have a button of this name and a
        // click by text could not tell them apart.
        row.Node.Find(nameof(TextButton))!.Require<Button>().Click();
        return _player;
    }
}
