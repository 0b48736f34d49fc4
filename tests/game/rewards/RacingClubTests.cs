/*
 * Checks how a racing club card is entered and how the join window takes a player from the terms
 * to the club car. The two theories call the widget's number rules directly on clubs built by
 * Club. The window tests set the player's country first, since the club is offered only then, and
 * afterwards follow the messages, requests and analytics that each step causes.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class RacingClubTests : ServerTest
{
    /// <summary>
    /// The length includes the prefix: 77 and six digits make 8. "7712345" is one short, "78123456"
    /// has the right length but the wrong start, and a club without prefix or length takes an empty
    /// number.
    /// </summary>
    [Theory]
    [InlineData("77", 8, "77123456", null)]
    [InlineData("77", 8, "7712345", RacingClubJoinWidget.InvalidLength)]
    [InlineData("77", 8, "78123456", RacingClubJoinWidget.InvalidPrefix)]
    [InlineData("", 0, "", null)]
    public void A_card_number_needs_the_clubs_length_and_prefix(string prefix, int length, string number, string? error)
    {
        var club = Club(prefix, length);
        Assert.Equal(error, RacingClubJoinWidget.ValidateNumber(club, number));
    }

    /// <summary>
    /// What is left to type is the length less the prefix: 8 - 2 = 6, 2 - 2 = 0 and 30 - 0 = 30.
    /// </summary>
    [Theory]
    [InlineData("77", 8, 6)]
    [InlineData("77", 2, 0)]
    [InlineData("", 30, 30)]
    public void The_field_takes_what_follows_the_prefix(string prefix, int length, int typed) =>
        Assert.Equal(typed, RacingClubJoinWidget.EntryLength(Club(prefix, length)));

    [Fact]
    public void Joining_asks_for_the_terms_first_refuses_an_unknown_card_and_then_reveals_the_club_car()
    {
        using var gamer = Menu.OnTheMenu(Server, new RacingClubJoinUI(), new MessageBoxUI());
        InCountry(gamer);
        // A starting count and not zero, because setting the country just before may have sent the
        // same request. Only requests made by the join button should raise it.
        var asked = gamer.Network.To("user/set-info").Count();
        var cancelled = false;
        var joined = false;
        RacingClubJoinUI.Required.Show(true, () => joined = true, () => cancelled = true);
        var player = gamer.Player;

        player.Click("#Club continue").Click("#Card number").Type("12345").Click("#Join club");
        player.Sees("Please accept the terms");
        Assert.Equal(asked, gamer.Network.To("user/set-info").Count());
        MessageBoxUI.Required.PrimaryButtonPressed();

        // With the terms accepted, the number is looked at: 77 and 12345 make seven digits of
        // eight, so it is refused without asking the server.
        player.Click("#Accept terms").Click("#Join club").Sees("Check the number");
        MessageBoxUI.Required.PrimaryButtonPressed();
        Assert.Equal(asked, gamer.Network.To("user/set-info").Count());

        // The sixth digit makes 77123459, which fits length and prefix. Only the server can tell
        // that the card is unknown.
        player.Click("#Card number").Type("9").Click("#Join club").Sees("Card not recognised", 10f);
        Assert.False(gamer.Profile.IsRacingClubMember);
        MessageBoxUI.Required.PrimaryButtonPressed();

        player.Click("#Card number");
        // Six presses clear the six digits 123459, as the prefix is not part of the field. Fewer
        // would leave old digits in front of the new number.
        for (var i = 0; i < 6; i++)
            player.Key(Vantor.Engine.Input.Key.Backspace);
        player.Type("246810").Click("#Join club").Sees("Welcome to the club!", 10f);
        Assert.True(gamer.Profile.IsRacingClubMember);
        MessageBoxUI.Required.PrimaryButtonPressed();
        player.Sees("#Continue", 10f).Click("#Continue");

        Assert.NotNull(gamer.Profile.GetVehicle("vehicle_9"));
        Assert.True(joined);
        Assert.False(cancelled);
        Assert.Contains("racing_club_join_invalid", player.Analytics);
        Assert.Contains("racing_club_join_joined", player.Analytics);
    }

    [Fact]
    public void Closing_the_window_is_reported_and_calls_back_only_when_asked_to()
    {
        using var gamer = Menu.OnTheMenu(Server, new RacingClubJoinUI());
        InCountry(gamer);
        // No callback for cancelling is given here, so closing has to manage without one and still
        // report itself.
        RacingClubJoinUI.Required.Show(RacingClubJoinUI.WelcomeMessage, false, () => { }, null);
        gamer.Player.Wait(0.5f);
        RacingClubJoinUI.Required.CloseButton();
        Assert.Contains("racing_club_join_cancelled", gamer.Player.Analytics);
    }

    // The sample club is offered in every country, once the player has one.
    private static void InCountry(Gamer gamer) =>
        gamer.Await(gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", gamer.Profile.IconId, "en", null));

    /// <summary>
    /// Only the prefix and the length are filled in, which is what the number rules are tested on.
    /// </summary>
    private static Profile.RacingClubConfig Club(string prefix, int length) =>
        System.Text.Json.JsonSerializer.Deserialize<Profile.RacingClubConfig>(
            $$"""{"code_prefix":"{{prefix}}","code_length":{{length}}}"""
        )!;
}
