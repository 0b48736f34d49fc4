/*
 * Exercises the event service of a signed-in game against a test backend: reuse of the loaded
 * list, retries after malformed replies, the choice of an event for a slot, vehicle requirements
 * and colour texts. AfterSignIn saves the player's details and then replaces Gamer with a
 * restarted run, so the tests begin from what the backend kept. Loads return promises, and a
 * promise only settles while Gamer.Await or Gamer.Until runs the game. Requests are counted on
 * Gamer.Network, which tells a reused list from a fetched one.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class EventsTests : SignedInTest
{
    /// <summary>
    /// Reads through Gamer on each use, because AfterSignIn replaces Gamer and a stored reference
    /// would belong to the earlier run.
    /// </summary>
    private Events Events => Gamer.Backend.Events;

    protected override void AfterSignIn()
    {
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", Gamer.Profile.IconId, "en", null));
        Gamer = Gamer.Restart(Server).SignIn();
    }

    [Fact]
    public void The_list_is_used_again_for_ten_minutes_and_fetched_again_after_or_when_forced()
    {
        var first = Events.Load();
        // Nothing has been awaited yet, so it is the promise itself that is shared, even before
        // its reply is read.
        Assert.Same(first, Events.Load());
        Gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(9.9));
        Assert.Same(first, Events.Load());
        Assert.Single(Gamer.Network.To("events/"));

        // 9.9 and 0.2 minutes add up to 10.1, just past the ten minutes for which a list is
        // reused.
        Gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(0.2));
        var fresh = Events.Load();
        Assert.NotSame(first, fresh);
        // Forcing does not start a second request while one is pending. Only the forced load after
        // the await sends again, which makes three requests: first, fresh and forced.
        Assert.Same(fresh, Events.Load(force: true));
        Gamer.Await(fresh);
        Gamer.Await(Events.Load(force: true));
        Assert.Equal(3, Gamer.Network.To("events/").Count());
    }

    [Theory]
    [InlineData("<html>busy</html>")]
    [InlineData("null")]
    [InlineData("[{\"_id\": 5, \"prizes\": {}}]")]
    public void A_reply_that_is_no_event_is_asked_for_again_until_the_backend_answers_properly(string body)
    {
        var known = Gamer.Await(Events.Load())[0];
        // The bad bodies arrive with status 200, so the game has to reject them by their content
        // and not by the status.
        Gamer.Network.Fail("events/", 1, System.Net.HttpStatusCode.OK, body);
        Gamer.Network.Fail("event/", 1, System.Net.HttpStatusCode.OK, body);

        var list = Events.Load(force: true);
        var one = Events.GetEvent(known.Id);
        Gamer.Until(() => Gamer.Backend.IsRetrying);
        // A bad reply must leave both promises pending, so that callers holding them get the later
        // proper answer without asking again.
        Assert.True(list.IsPending && one.IsPending);

        Assert.Equal(known.Id, Gamer.Await(one).Id);
        Assert.Contains(Gamer.Await(list), read => read.Id == known.Id);
        Assert.Same(list, Events.Load());
        // Three list requests are the first load, the spoiled reply and its retry. The single
        // event has only the last two.
        Assert.Equal(3, Gamer.Network.To("events/").Count());
        Assert.Equal(2, Gamer.Network.To("event/").Count());
    }

    [Fact]
    public void Every_event_is_a_race_set_up_and_the_first_slot_always_has_one_to_play()
    {
        var events = Gamer.Await(Events.Load());

        var chosen = Events.GetPlayableEventInSlot(events, "1", false, false, false, false);
        Assert.NotNull(chosen);
        Assert.True(chosen.IsPlayable && chosen.HasStarted && !chosen.HasEnded);
        Assert.StartsWith("event_" + chosen.Id, chosen.LeaderboardName);
        Assert.NotNull(chosen.RaceSetupData.TrackData);
        Assert.NotEmpty(chosen.ValidVehicleRestrictionGroups);
        Assert.All(events, candidate => Assert.NotNull(candidate.RankPrizes));
        // Compares the ranks with a sorted copy of themselves, so the prizes must already be in
        // ascending order of rank.
        Assert.All(
            events.Where(candidate => candidate.Goal == Events.EventGoal.Leaderboard),
            candidate =>
                Assert.Equal(
                    candidate.RankPrizes!.Select(prize => prize.Rank).Order(),
                    candidate.RankPrizes!.Select(prize => prize.Rank)
                )
        );
        var again = Gamer.Await(Events.GetEvent(chosen.Id));
        Assert.Equal(chosen.Name, again.Name);
        // GetActiveEvent hands out the very object of the loaded list, while GetEvent above is
        // compared by name only.
        Assert.Same(chosen, Gamer.Await(Events.GetActiveEvent(chosen.Id)));
    }

    [Fact]
    public void The_tutorial_event_leaves_every_slot_once_the_introduction_is_seen()
    {
        var events = Gamer.Await(Events.Load());
        var tutorial = events.First(candidate => candidate.IsTutorial && candidate.HasStarted);
        Assert.True(tutorial.IsPlayable);

        Gamer.Profile.SetTutorialStepSeen("intro");

        // The same object changes its answer without a new load, so IsPlayable follows the
        // profile's tutorial steps when it is read.
        Assert.False(tutorial.IsPlayable);
        // This also holds when the slot has no event left and the result is null.
        Assert.NotSame(tutorial, Events.GetPlayableEventInSlot(events, tutorial.Slot, true, true, true, true));
    }

    /// <summary>
    /// A category can be given by name or by number: "Motorsport" and "2" behave alike. Names are
    /// case-sensitive, as "quenmoor" shows, and a text that names no category matches nothing and
    /// is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData("Motorsport", "vehicle_12", true, "Vantor Motorsport Collection")]
    [InlineData("2", "vehicle_12", true, "Vantor Motorsport Collection")]
    [InlineData("Motorsport", "vehicle_34", false, "Vantor Motorsport Collection")]
    [InlineData("Quenmoor", "vehicle_34", true, "Quenmoor")]
    [InlineData("quenmoor", "vehicle_34", false, "quenmoor")]
    [InlineData("7", "vehicle_34", false, "7")]
    public void A_category_requirement_takes_the_vehicles_of_its_category_on_its_track_type(
        string category,
        string vehicle,
        bool matches,
        string shown
    )
    {
        Gamer.App.MakeCurrent();
        var requirement = BackendJson.Read<Events.EventVehicleRequirement>(
            $$"""{ "type": 2, "category": "{{category}}" }"""
        );
        var config = VehicleConfigs.Instance.GetVehicleConfig(vehicle)!;
        // The track type comes from the vehicle itself, so a mismatch can only be due to the
        // category.
        requirement.TrackType = config.ValidTrackTypes[0];

        Assert.Equal(matches, requirement.DoesVehicleMatchRequirement(config));
        Assert.Equal(shown, requirement.ToString());
        // The groups depend on category and track type together: Motorsport has some on the track
        // type of vehicle_12 and none on that of vehicle_34.
        Assert.Equal(matches, requirement.ValidVehicleRestrictionGroups.Length > 0);
    }

    [Fact]
    public void Colours_read_with_or_without_a_hash_and_anything_else_is_magenta()
    {
        Assert.Equal(new Color(1f, 0f, 0f), Events.EventCustomisationColours.GetColour("FF0000"));
        Assert.Equal(new Color(1f, 0f, 0f), Events.EventCustomisationColours.GetColour("#FF0000"));
        Assert.Equal(new Color(1f, 0f, 1f), Events.EventCustomisationColours.GetColour("blue-ish"));
        var colours = new Events.EventCustomisationColours { BackgroundColour = new Color(0f, 0.5f, 1f) };
        // Half of 255 is 127.5, which is rounded up to 128, or 80 in hexadecimal. The text is
        // written without a hash.
        Assert.Equal("0080FF", colours.Background);
    }
}
