/*
 * Checks the panel that asks for the camera, by the order in which its two callbacks write to a
 * shared list, and the support state's analytics, by the names the player records.
 */
using Vantor.Engine.Devices;
using Vantor.Game.Garage;

namespace Vantor.Tests.Game.Garage;

public sealed class ARPermissionTests : IDisposable
{
    private readonly Player _player = new();
    private readonly ARPermissionRequesterUI _panel = new();
    private readonly List<string> _heard = [];

    public ARPermissionTests() => _player.Add(_panel);

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Asking_keeps_the_panel_up_and_skipping_calls_back_once_after_it_has_faded()
    {
        _panel.Show(() => _heard.Add("request"), () => _heard.Add("skip"));
        _player.Sees("Cars in your room").Click("Allow camera").Wait(1f);
        Assert.Equal(["request"], _heard);
        Assert.True(_panel.Node.IsActive);

        // The two waits bracket the fade: nothing is heard after 0.4 seconds, and the callback has
        // come by 0.6.
        _player.Click("Not now").Wait(0.4f);
        Assert.Equal(["request"], _heard);
        _player.Wait(0.2f);
        Assert.Equal(["request", "skip"], _heard);
        Assert.False(_panel.Node.IsActive);
        _player.Wait(1f);
        Assert.Equal(2, _heard.Count);
    }

    [Fact]
    public void The_support_state_is_reported_first_then_only_when_it_changes()
    {
        // The first call reports Unknown and the second has nothing new to say. The update makes
        // the state Supported, which the third call reports as a change.
        ARManager.SendARSupportStateAnalytics();
        ARManager.SendARSupportStateAnalytics();
        ARManager.UpdateARSupportState();
        ARManager.SendARSupportStateAnalytics();

        Assert.Equal(
            ["ar_support_state:Unknown", "ar_support_state_changed:Supported"],
            _player.Analytics.Where(name => name.StartsWith("ar_support"))
        );
    }
}
