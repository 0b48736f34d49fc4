/*
 * Checks that a stored callback is cleared before it runs: the first one stores a second while
 * running, which must survive for the next call, and the third call finds null.
 */
using Vantor.Game.Core;

namespace Vantor.Tests.Game.Core;

public sealed class CallbacksTests
{
    private Action? _onHide;

    [Fact]
    public void A_screens_callback_runs_once_and_one_that_shows_the_screen_again_keeps_its_new_callback()
    {
        var calls = new List<string>();
        _onHide = () =>
        {
            calls.Add("first");
            _onHide = () => calls.Add("second");
        };

        Callbacks.CallOnce(ref _onHide);
        Callbacks.CallOnce(ref _onHide);
        Callbacks.CallOnce(ref _onHide);

        Assert.Equal(["first", "second"], calls);
        Assert.Null(_onHide);
    }
}
