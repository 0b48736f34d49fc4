/*
 * Sets up single widgets with events from a test backend, or with hand-written JSON, and reads
 * back the values they expose. Sign-in runs first and gives the player a region, which the events
 * depend on. OnScreen or AddChild then puts a widget into the main scene, where the app's frames
 * carry its loading forward and simulated clicks can reach it. Loading is asynchronous, so the
 * tests wait on a condition of the widget before they assert on its texts or rows.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Frontend;

/// <summary>The front end's pieces that stand on their own: event tabs, leaderboard tabs, the plain list, the prize's closer look.</summary>
public sealed class FrontendWidgetTests : SignedInTest
{
    // Events come once the player has a region.
    protected override void AfterSignIn() =>
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", Gamer.Profile.IconId, "en", null));

    /// <summary>
    /// The widget is handed back so that a test can create, attach and keep it in one statement;
    /// Setup comes afterwards, when it is already in the scene.
    /// </summary>
    private T OnScreen<T>(T widget)
        where T : Component
    {
        Gamer.App.Scenes.Main.AddChild(Kit.Screen(CanvasOrder.Screen, widget.Node.Align(Anchor.Center)));
        return widget;
    }

    /// <summary>
    /// How it is raced decides the "AI" prefix and the goal decides the noun, so Race with Beat
    /// gives "AI Challenge". The three dollar signs make a placeholder need three braces, which
    /// leaves the two closing braces of the JSON as plain text.
    /// </summary>
    [Theory]
    [InlineData("TimeTrial", "Leaderboard", "Leaderboard")]
    [InlineData("TimeTrial", "Beat", "Challenge")]
    [InlineData("Race", "Leaderboard", "AI Leaderboard")]
    [InlineData("Race", "Beat", "AI Challenge")]
    public void An_event_tab_names_its_kind_by_how_it_is_raced_and_what_for(
        string raceType,
        string goal,
        string kind
    ) =>
        Assert.Equal(
            kind,
            EventTabButton.GetEventName(
                Events.ReadEvent(
                    $$$"""{"_id":"e","slot":"1","goal":"{{{goal}}}","race_setup":{"event_type":"{{{raceType}}}"}}"""
                )
            )
        );

    [Fact]
    public void An_event_tab_shows_its_event_and_reports_its_place_when_pressed()
    {
        var events = Gamer.Await(Gamer.Backend.Events.Load(force: false));
        var sprint = events.First(e => !e.IsTutorial);
        var tab = OnScreen(new EventTabButton());
        var chosen = -1;

        // The tab gets its place here and must hand the same 3 back when pressed; chosen starts at
        // -1, so an unpressed tab can't pass.
        tab.Setup(sprint, 3, index => chosen = index);
        Gamer.Until(() => tab.HasBackground, 20f);
        Gamer.Player.Wait(0.2f);
        Assert.Equal(sprint.Name, tab.Title);
        Assert.StartsWith("Ends in ", tab.ExpiryText);
        Assert.False(tab.IsActive);
        tab.SetIsActive(true);
        Assert.True(tab.IsActive);

        Gamer.Player.Click("#Event tab");
        Assert.Equal(3, chosen);
        // The analytics slot is the place given to Setup, not the event's own slot. Equals
        // compares boxed values, so it has to be sent as an int; a string or a long holding 3
        // would not match.
        Assert.Contains(
            Gamer.App.Get<LocalAnalytics>().CustomEvents,
            sent => sent.Name == "event_tab_selected" && Equals(sent.Values["slot"], 3)
        );
    }

    [Fact]
    public void A_leaderboard_tab_is_lit_while_it_is_the_one_shown()
    {
        var tab = OnScreen(new LeaderboardPopupTabButton("Events"));
        var pressed = 0;
        tab.Setup(() => pressed++);
        // Lit before the click, so the count of 1 also shows that a tab already lit still reports
        // its press and stays lit.
        tab.SetActiveState(true);
        Gamer.Player.Click("Events");

        Assert.Equal(1, pressed);
        Assert.True(tab.IsActive);
        tab.SetActiveState(false);
        Assert.False(tab.IsActive);
    }

    // The plain list shows the group of the player's car; the player's own row, once raced, stands out among them,
    // and its rows report what is pressed.
    [Fact]
    public void The_plain_leaderboard_lists_the_group_and_marks_the_player_once_raced()
    {
        var events = Gamer.Await(Gamer.Backend.Events.Load(force: false));
        var sprint = events.First(e =>
            !e.IsTutorial && e.RaceSetupData.EventType == Vantor.Game.Track.EventType.TimeTrial
        );
        var list = OnScreen(new LeaderboardUI());
        var (opened, raced) = (new List<string>(), new List<string>());

        // First pass, before the player has a result: the list holds other racers' rows and the
        // not-ranked notice is up.
        list.Setup(sprint, opened.Add, raced.Add);
        Gamer.Until(() => !list.IsLoading, 20f);
        Assert.True(list.ShowsNotRanked);
        Assert.NotEmpty(list.List.Rows);
        Assert.All(list.List.Rows, row => Assert.True(row.OffersFriendlyRace));

        // A second client with the player's own id and token talks to the server directly, so a
        // result lands on this account without a race being driven in the game.
        var books = new Vantor.Tests.Server.Support.Client(() => Server.Address)
        {
            Id = Gamer.Profile.PlayerUserId,
            Token = Gamer.Profile.PlayerToken,
        };
        Gamer.Meanwhile(() => books.RaceAsync(sprint.LeaderboardName, 30));
        // The result went past the game's own leaderboard service, so its cached ranking has to be
        // dropped before Setup runs again, or the list could come back without the player's row.
        Gamer.Backend.Leaderboards.InvalidateCache(sprint.LeaderboardName);
        list.Setup(sprint, opened.Add, raced.Add);
        Gamer.Until(() => !list.IsLoading, 20f);
        // Assert.Single fails on no match as well as on two, and returns the match for the checks
        // below.
        var own = Assert.Single(list.List.Rows, row => row.IsHighlighted);
        Assert.Equal(Gamer.Profile.PlayerUserId, own.UserId);
        Assert.Equal("1", own.RankText);
        Assert.False(list.ShowsNotRanked);

        var other = list.List.Rows.First(row => !row.IsHighlighted);
        // Both callbacks receive the row's user id. Separate lists show that a press on the row
        // and a press on its race button go to their own callback, once each.
        other.ItemClicked();
        other.PlayFriendlyRace();
        Assert.Equal([other.UserId], opened);
        Assert.Equal([other.UserId], raced);
        Assert.Contains("leaderboard_player_tapped", Gamer.Player.Analytics);
        Assert.Contains("friendly_race_button_tapped", Gamer.Player.Analytics);
    }

    [Fact]
    public void A_leaderboard_prize_seen_closer_says_where_the_player_finished_and_what_it_won()
    {
        var events = Gamer.Await(Gamer.Backend.Events.Load(force: false));
        var sprint = events.First(e => !e.IsTutorial);
        var popup = new LeaderboardPrizeInboxItemPopup();
        Gamer.App.Scenes.Main.AddChild(popup);
        // The message carries just the event's id, so it must be that of an event the backend
        // knows: the popup has to find the name by it, which is why the title is waited for below.
        var message = System.Text.Json.JsonSerializer.Deserialize<Profile.ProfileInboxItem>(
            $$"""
            {"_id":"m","type":"leaderboard_prize","position":2,"time":47.125,"event_id":"{{sprint.Id}}",
             "prizes":[{"type":"gacha_currency","quantity":2},{"type":"currency","quantity":150}]}
            """
        )!;

        popup.Show(message);
        Gamer.Until(() => popup.TitleText.Contains(sprint.Name), 20f);
        // The words' emphasis is drawn, not shown as tags; the event's name is shown as it stands.
        Assert.StartsWith("You finished #2 in ", popup.TitleText);
        Assert.DoesNotContain("<b>", popup.TitleText);
        Assert.Equal(2, popup.PrizeCount);
        Assert.True(popup.IsShowing);
        Gamer.Player.Click("#Continue").Wait(0.5f);
        Assert.False(popup.IsShowing);
    }
}
