using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Frontend;

/// <summary>The road from the race tab into the choice of events, its cards, and back with another event.</summary>
public sealed class EventSelectTests : ServerTest
{
    [Fact]
    public void A_player_past_the_first_race_is_shown_the_events_once_and_picks_another_from_their_cards()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var profile = gamer.Profile;
        gamer.Await(profile.SetPlayerInfo("Sunny", "GB_ENG", profile.IconId, "en", null));
        profile.SetTutorialStepSeen(Events.EventData.IntroTutorialStep);
        StartupPopups.Clear(gamer);
        gamer.App.Scenes.Load(FrontendScene.Name);
        var tab = () => FrontendUI.Instance?.RaceTabUI;
        gamer.Until(() => tab()?.CurrentEvent is not null, 120f);
        var first = tab()!.CurrentEvent!;

        // The overlay points at the events button, and a click on it goes on through.
        gamer.Until(() => FrontendTutorial.Instance is { IsShowing: true }, 5f);
        gamer.Player.Click("#EventTutorial");
        var screen = EventSelectUI.Required;
        gamer.Until(() => screen.Node.IsActiveSelf && !screen.IsLoading);
        Assert.False(FrontendTutorial.Required.IsShowing);
        Assert.Contains("events_tutorial_finished", gamer.Player.Analytics);
        Assert.True(profile.HasSeenTutorialStep(EventSelectUI.EventSelectorStep));
        Assert.Equal(nameof(EventSelectUI), BackButtonUI.Required.Entries.First().Description);
        Assert.False(VirtualCameraHandle.Required.Camera.Enabled);
        gamer.Player.Sees(first.Name);

        var card = (string slot) => screen.Buttons.Single(button => button.SlotName == slot);
        Assert.All(
            screen.Buttons.Where(button => button.Node.IsActiveSelf),
            button => Assert.Equal(button.SlotName, button.CurrentEvent!.Slot)
        );

        // Prizes: the best places of a leaderboard, the most wins of a goal.
        Assert.Equal("Prize for place 1", card(first.Slot).PrizeRankText);
        var beat = screen.Buttons.First(button => button.CurrentEvent?.Goal == Events.EventGoal.Beat);
        Assert.Equal($"Prize for {EventSelectButton.TopPrize(beat.CurrentEvent!)!.Rank} wins", beat.PrizeRankText);
        gamer.Until(() => card(first.Slot).IsShownAsUnranked);

        // Locked by trophies until the player has them all, and then at once.
        var masters = screen.Buttons.Single(button => button.CurrentEvent?.TrophiesRequired == 100);
        Assert.True(masters.IsLocked);
        Assert.False(masters.IsPressable);
        profile.AddTrophies(90);
        Assert.True(masters.IsLocked);
        profile.AddTrophies(10);
        Assert.False(masters.IsLocked);
        Assert.Equal(masters.CurrentEvent!.HasStarted, masters.IsPressable);

        // A new event's badge hands out its keys once.
        var fresh = screen.Buttons.First(button => button.IsNew);
        var keys = profile.GachaCurrency;
        gamer.Player.Click(fresh.Node.GetInTree<NewEventButtonContent>().Single().Node.Rect.OnCanvas.Center);
        gamer.Until(() => profile.GachaCurrency == keys + profile.Constants.NewEventGachaCurrencyAward, 10f);
        Assert.False(fresh.IsNew);
        Assert.True(profile.HasEventBeenSeen(fresh.CurrentEvent!.Id));

        // An event for a car that the player does not own is refused with the car's name, and the screen stays.
        var closed = Events.ReadEvent(
            """{"_id":"closed","slot":"1","enabled":true,"vehicle_requirement":{"type":"Vehicle","vehicle":"vehicle_1"}}"""
        );
        screen.EventSelected(closed);
        gamer.Player.Sees("No car for this event").Sees(closed.Requirement!.ToString()).Click("OK");
        Assert.True(screen.Node.IsActiveSelf);
        Assert.Null(profile.GetVehicle("vehicle_1"));

        // Another arcade event, chosen: the screen goes, the slot is kept, and the tab builds the new track.
        var other = screen.Buttons.First(button =>
            button.Node.IsActiveSelf
            && button.IsPressable
            && button.CurrentEvent!.Id != first.Id
            && button.CurrentEvent.RaceSetupData.TrackData?.TrackMetadata.TrackType == TrackType.Arcade
            && !button.CurrentEvent.IsRacingClubMembersEvent
        );
        var chosen = other.CurrentEvent!;

        // A card's prize opens what the event gives over the screen, which is still there behind it.
        gamer.Player.Click("#Prizes " + other.SlotName).Wait(0.5f);
        Assert.True(PrizePopupUI.Required.Node.IsActiveSelf);
        Assert.Contains("prizes_viewed", gamer.Player.Analytics);
        PrizePopupUI.Required.Close();
        gamer.Player.Wait(1f);
        Assert.True(screen.Node.IsActiveSelf);
        gamer.Player.Click("#Leaderboard " + other.SlotName).Wait(0.5f);
        Assert.Contains("leaderboard_viewed", gamer.Player.Analytics);
        gamer.Player.Key(Key.Escape).Wait(1f);
        Assert.True(screen.Node.IsActiveSelf);

        gamer.Player.Click("#Event " + other.SlotName);
        Assert.False(screen.Node.IsActiveSelf);
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(EventSelectUI));
        Assert.True(VirtualCameraHandle.Required.Camera.Enabled);
        Assert.Equal(chosen.Slot, profile.SelectedEventSlotName);
        gamer.Until(() => tab()!.CurrentEvent?.Id == chosen.Id, 120f);
        Assert.False(FrontendTutorial.Required.IsShowing);
        var creator = chosen.RaceSetupData.TrackData!.Creator!;
        Assert.StartsWith(creator.Name, tab()!.CreatorInfo.CreatorName);
        gamer.Player.Sees(chosen.Name);

        // An event that hides its track's creator leaves nothing of the one before.
        var anonymous = Events.ReadEvent(
            """{"_id":"anonymous","slot":"9","enabled":true,"customisation":{"settings":{"hide_creator":true}}}"""
        );
        tab()!.CreatorInfo.Setup(anonymous);
        Assert.Null(tab()!.CreatorInfo.CreatorName);
        Assert.False(gamer.Player.Shows(chosen.RaceSetupData.TrackData.Name));
    }

    [Fact]
    public void With_no_event_open_every_card_goes_and_the_screen_says_so_until_it_looks_again()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        StartupPopups.Clear(gamer);
        gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);

        var screen = EventSelectUI.Required;
        screen.Show(_ => Assert.Fail("Nothing can be chosen."), () => { });
        gamer.Until(() => !screen.IsLoading);
        screen.OnEventsLoaded([]);

        Assert.All(screen.Buttons, button => Assert.False(button.Node.IsActiveSelf));
        gamer.Player.Sees("No event is open for you right now");

        // The screen looks again every ten seconds, at the list that the game keeps, so it asks nothing of the server.
        var asked = gamer.Network.To("events/").Count();
        gamer.Player.Wait(11f);
        Assert.Contains(screen.Buttons, button => button.Node.IsActiveSelf);
        Assert.False(gamer.Player.Shows("No event is open for you right now"));
        Assert.Equal(asked, gamer.Network.To("events/").Count());

        gamer.Player.Click("#Back");
        Assert.False(screen.Node.IsActiveSelf);
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(EventSelectUI));
    }

    [Fact]
    public void An_event_that_the_backend_dresses_wears_its_own_pictures_and_colours_and_the_others_keep_the_games()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        gamer.Profile.SetTutorialStepSeen(Events.EventData.IntroTutorialStep);
        StartupPopups.Clear(gamer);
        gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f);
        var screen = EventSelectUI.Required;
        screen.Show(_ => { }, () => { });
        gamer.Until(() => !screen.IsLoading);

        var dressed = screen.Buttons.First(button =>
            button.CurrentEvent?.Customisation.Images.BackgroundImageURL.Length > 0
        );
        var plain = screen.Buttons.First(button =>
            button.CurrentEvent is { } shown && !EventDataUILoader.HasColours(shown.Customisation.Colours)
        );
        gamer.Until(() => dressed.Look.ShowsBackground, 20f);
        var colours = dressed.CurrentEvent!.Customisation.Colours;
        Assert.Equal(
            colours.GetColourOfType(Events.EventCustomisationColours.ColorName.MainText),
            dressed.EventNameColour
        );
        Assert.False(plain.Look.ShowsBackground);
        Assert.Equal(Theme.Text, plain.EventNameColour);

        // Cards are handed the list again every ten seconds: the same event is not dressed again.
        var fetched = gamer.Network.To("pictures/").Count();
        gamer.Player.Wait(11f);
        Assert.Equal(fetched, gamer.Network.To("pictures/").Count());
    }
}
