/*
 * Plays the daily prize calendar from opening to collecting, then opens it again to see that the
 * next day's prize is on show but locked. The profile's LastDailyPrizeDay is the reference: the
 * prize on offer is for the day after it.
 */
using Vantor.Engine.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class DailyPrizeTests : ServerTest
{
    [Fact]
    public void Todays_prize_is_collected_once_the_day_moves_on_and_tomorrow_it_cannot_be_collected_yet()
    {
        using var gamer = Menu.OnTheMenu(Server, new DailyPrizeUI());
        var closed = 0;
        var day = gamer.Profile.LastDailyPrizeDay;

        DailyPrizeUI.Required.Show(() => closed++);
        // With day as the last one collected, today is day + 1 and is titled TODAY, so the first
        // numbered day ahead is day + 2.
        gamer.Player.Sees("TODAY").Sees($"Day {day + 2}").Sees("Day 28");
        Assert.Equal(28, gamer.App.Scenes.FindAll<DailyPrizeItem>().Count());
        gamer.Player.Wait(0.5f).Shot(Path.Combine(Path.GetTempPath(), "daily-prize.png"));
        Assert.All(
            gamer.App.Scenes.FindAll<DailyPrizeItem>().SelectMany(day => day.Node.GetInTree<Label>()),
            label =>
                Assert.True(!label.Node.IsActive || SizeOnCanvas(label) >= 14f, $"'{label.PlainText}' is too small")
        );
        gamer.Player.Click("#Collect");

        // The popup closes by itself once the prize has been given, which is what runs the
        // callback.
        gamer.Until(() => closed == 1, 20f);
        Assert.Equal(day + 1, gamer.Profile.LastDailyPrizeDay);
        Assert.False(gamer.Profile.IsDailyPrizeAvailable);
        Assert.Single(gamer.Network.To("daily-prize?"));
        Assert.Contains("daily_prize_claimed", gamer.Player.Analytics);

        DailyPrizeUI.Required.Show(() => closed++);
        // The collected day has its number back, as TODAY has moved on to the next one.
        gamer.Player.Sees($"Day {day + 1}").Sees("TODAY");
        Assert.False(gamer.App.Scenes.FindAll<Button>().Single(button => button.Node.Name == "Collect").Interactable);
        Assert.Equal(
            1,
            gamer.App.Scenes.FindAll<DailyPrizeItem>().Count(item => item.Node.IsActive && item.Node.Rect.Alpha < 1f)
        );
    }

    /// <summary>
    /// Multiplies the font size by the vertical scale of the label's node and of each parent up to
    /// the root. A size of 20 inside scales of 0.9 and 0.8 gives 14.4, just over the 14 asked for
    /// above.
    /// </summary>
    private static float SizeOnCanvas(Label label)
    {
        var size = label.Font.Size;
        for (var node = label.Node; node is not null; node = node.Parent)
            size *= node.Rect.Scale.Y;
        return size;
    }
}
