using Vantor.Engine.Tasks;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Tools.Scripts;

public sealed class DriverTests
{
    [Fact]
    public void Settle_outlasts_a_slow_worker_and_the_work_that_its_end_sets_off()
    {
        using var player = new Player();
        using var release = new ManualResetEventSlim();
        var steps = new List<string>();
        player.App.MakeCurrent();
        Chain();
        // Held for far longer than the frames that Settle counts, as a busy machine would hold it.
        var holder = Task.Run(() =>
        {
            Thread.Sleep(300);
            release.Set();
        });

        player.Settle();

        Assert.True(holder.IsCompleted);
        Assert.Equal(["first", "second"], steps);

        async void Chain()
        {
            await Worker.Run(() => release.Wait());
            steps.Add("first");
            await Worker.Run(() => { });
            steps.Add("second");
        }
    }

    [Fact]
    public void Sees_pressable_waits_for_a_control_to_be_enabled_and_fails_on_one_that_never_is()
    {
        using var player = new Player();
        var button = Kit.Button("Go", () => { });
        button.Interactable = false;
        player.Add(Kit.Screen(0, button.Size(200f, 50f)));
        player.Step();

        Assert.Throws<StepFailedException>(() => player.SeesPressable("Go", 1f));
        EnableAfterAReply();
        player.SeesPressable("Go");
        Assert.True(button.Interactable);

        async void EnableAfterAReply()
        {
            await Worker.Run(() => Thread.Sleep(200));
            button.Interactable = true;
        }
    }
}
