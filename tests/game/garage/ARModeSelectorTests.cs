/*
 * Checks that Setup leaves the AR switch hidden and off, and that each press then flips its state
 * and its mark together.
 */
using Vantor.Game.Garage;

namespace Vantor.Tests.Game.Garage;

public sealed class ARModeSelectorTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Setting_up_puts_the_switch_away_off_and_each_press_turns_it_over_with_its_mark()
    {
        var selector = new ARModeSelectorUI();
        _player.Show(() => Vantor.Game.Core.UI.Kit.Screen(0, selector));
        // Switched on first, so that Setup has a state to reset.
        selector.IsArModeEnabled = true;

        selector.Setup();
        Assert.False(selector.Node.IsActiveSelf);
        Assert.False(selector.IsArModeEnabled);

        // Setup has hidden the switch, so it must be shown and given a frame before it can be
        // pressed.
        selector.Node.SetActive(true);
        _player.Step();
        Assert.False(_player.Shows("#ARModeOn"));
        _player.Click("#ARModeSelector");
        Assert.True(selector.IsArModeEnabled);
        Assert.True(_player.Shows("#ARModeOn"));
        _player.Click("#ARModeSelector");
        Assert.False(selector.IsArModeEnabled);
        Assert.False(_player.Shows("#ARModeOn"));
    }
}
