/*
 * Checks the popup that lists an event's prizes: how each band of places or wins is titled, and
 * that showing another event replaces the list. The events come from the test server, so the
 * expected bands depend on what it serves.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class EventPrizePopupTests : ServerTest
{
    /// <summary>
    /// A leaderboard band runs from its first place to its rank and shrinks to one number when they
    /// are equal. A Beat event ignores the first place, so 4 and 3 give 3 wins.
    /// </summary>
    [Theory]
    [InlineData(Events.EventGoal.Leaderboard, 1, 1, "Place 1")]
    [InlineData(Events.EventGoal.Leaderboard, 2, 3, "Place 2 - 3")]
    [InlineData(Events.EventGoal.Leaderboard, 4, 10, "Place 4 - 10")]
    [InlineData(Events.EventGoal.Beat, 4, 3, "3 wins")]
    public void A_band_is_titled_by_its_places_or_its_wins(Events.EventGoal goal, int from, int rank, string title)
    {
        using var gamer = Gamer.Start(Server);
        Assert.Equal(title, PrizePopupRankItem.TitleFor(goal, from, rank));
    }

    [Fact]
    public void A_leaderboard_event_lists_its_bands_from_the_top_and_a_second_event_replaces_them()
    {
        using var gamer = Menu.OnTheMenu(Server, new PrizePopupUI());
        gamer.Await(gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", gamer.Profile.IconId, "en", null));
        var events = gamer.Await(gamer.Backend.Events.Load(force: true));
        var club = events.First(shown => shown.IsRacingClubMembersEvent && shown.Goal == Events.EventGoal.Leaderboard);
        var beat = events.First(shown => shown.Goal == Events.EventGoal.Beat);
        var popup = PrizePopupUI.Required;

        popup.Show(club, null);
        gamer.Player.Wait(0.2f);
        // Each band begins one place after the rank of the band before: ranks 1, 3 and 10 give 1,
        // 2 - 3 and 4 - 10.
        Assert.Equal(["Place 1", "Place 2 - 3", "Place 4 - 10"], popup.List.Items.Select(item => item.Title));
        Assert.Equal([2, 2, 1], popup.List.Items.Select(item => item.Prizes.Count));
        Assert.Contains("100 Club Points", popup.Description);

        // Shown without closing the first event, so the popup has to clear the old bands itself.
        popup.Show(beat, null);
        gamer.Player.Wait(0.2f);
        var wins = beat.RankPrizes!.Select(prize => prize.Rank).ToList();
        Assert.Equal(wins.OrderDescending(), wins);
        Assert.Equal(
            wins.Select(rank => rank == 1 ? "1 win" : $"{rank} wins"),
            popup.List.Items.Select(item => item.Title)
        );
        // Counts the items in the whole scene and not just the list, so leftovers from the first
        // event would be noticed.
        Assert.Equal(beat.RankPrizes!.Count, gamer.App.Scenes.FindAll<PrizePopupRankItem>().Count());
        Assert.Contains("prizes_viewed", gamer.Player.Analytics);
    }
}
