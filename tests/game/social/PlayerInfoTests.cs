/*
 * Tests the profile window for other racers and for the player's own profile. Other racers join
 * the test server first; the window is then shown by user id, and the tests wait for text or for
 * loaded profile data, because the answer arrives later. What it offers depends on whose profile
 * it is: follow and report for others, a new icon for oneself. The last tests cover a racer who
 * does not exist, a late answer to an earlier request, and repeated opening.
 */
using Vantor.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class PlayerInfoTests : FrontendTest
{
    /// <summary>
    /// Looked up anew on each use, so a test does not hold on to a window from before it was shown.
    /// </summary>
    private PlayerInfoUI Window => OnThisThread(() => PlayerInfoUI.Required);

    [Fact]
    public void Another_racer_can_be_followed_unfollowed_and_reported_and_their_tracks_are_listed()
    {
        var other = Gamer.Meanwhile(() => Server.JoinAsync("Ola"));
        Gamer.Meanwhile(() => other.PublishAsync("Cliff Road"));
        var otherId = other.Id!;

        Window.Show(otherId, onHidden: null).Forget();
        // The label follows the count: "0 followers", but "1 follower" after the press below.
        Player.Sees("Cliff Road", 20f).Sees("#ReportPlayer").Sees("Follow").Sees("following  ·  0 followers");
        Assert.False(Player.Shows("#ChangeIcon"));
        Assert.Equal(PlayerInfoUI.Tab.Tracks, Window.CurrentTab);

        // The count of followers follows the press at once, as the button does.
        Player.Click("#Follow").Sees("Unfollow").Sees("following  ·  1 follower");
        Assert.True(Gamer.Profile.IsFollowing(otherId));
        Player.Click("#Follow").Sees("Follow").Sees("following  ·  0 followers");
        Assert.False(Gamer.Profile.IsFollowing(otherId));

        Player.Click("#ReportPlayer");
        // The ids are read from the end of the mail, where the last line is the reporter and the
        // one before it the reported racer.
        var body = Player.Host.Mail.Drafts.Single().Body.Split('\n');
        Assert.Equal("Racer Name: Ola", body[^2]);
        Assert.Equal("Reporter Racer ID: " + Gamer.Profile.ShortUserId, body[^1]);

        Player.Click("#CopyPlayerId");
        Assert.Equal(Window.ProfileData!.ShortUserId, Player.Host.Clipboard.Text);
    }

    [Fact]
    public void Another_racers_cars_are_listed_by_collection_as_the_garage_lists_them_and_only_those_they_own()
    {
        var other = Gamer.Meanwhile(() => Server.JoinAsync("Ola"));
        Window.Show(other.Id!, onHidden: null).Forget();
        // The car list is built from the profile, so the data has to be there before the tab is
        // opened.
        Player.Until(() => Window.ProfileData is not null, 20f, "the racer's profile");

        OnThisThread(() =>
        {
            Window.ActivateTab(PlayerInfoUI.Tab.Vehicles);
            return 0;
        });
        Player.Step();

        var owned = Window.ProfileData!.Vehicles.Select(vehicle => vehicle.Identifier).Order().ToList();
        var sections = Window.VehicleList.Sections;
        var shown = sections.SelectMany(section => section.Buttons).Select(button => button.VehicleConfig).ToList();
        // Both sides are sorted, since the window groups cars by category while the profile has
        // its own order. A missing, foreign or doubled car still makes them differ.
        Assert.Equal(owned, shown.Select(vehicle => vehicle.Identifier).Order());
        // One section for each category that has a car: three cars in two categories must give two
        // sections.
        Assert.Equal(shown.Select(vehicle => vehicle.Category).Distinct().Count(), sections.Count);
        Assert.Contains(
            Vantor.Game.Racing.Vehicles.VehicleConfigs.GetVehicleCategoryName(shown[0].Category).ToString(),
            OnThisThread(() => sections[0].Node.GetInTree<Vantor.Engine.UI.Label>().First().PlainText)
        );
    }

    [Fact]
    public void The_players_own_profile_offers_a_new_icon_and_no_follow_and_shows_the_local_trophies()
    {
        // Trophies are added on the local profile only, so seeing them proves that the window
        // reads that profile for the player's own page.
        Gamer.Profile.AddTrophies(1250);

        // The number as it stands, without grouping.
        Window.Show(Gamer.Profile.PlayerUserId, onHidden: null).Forget();
        Player.Sees("#ChangeIcon", 20f).Sees("1250");

        Assert.False(Player.Shows("#Follow"));
        Assert.False(Player.Shows("#ReportPlayer"));

        Player.Click("#ChangeIcon").Wait(0.5f);
        Assert.True(OnThisThread(() => PlayerIconSelectionUI.Required.Node.IsActive));
    }

    [Fact]
    public void A_racer_who_is_not_found_is_reported_instead_of_a_spinner_that_never_ends()
    {
        Window.Show("nobody-at-all", onHidden: null).Forget();

        Player.Sees("This racer could not be found.", 20f);
        Assert.True(Window.IsNotFound);
    }

    [Fact]
    public void Only_the_racer_asked_for_last_is_shown_when_an_earlier_answer_comes_late()
    {
        var first = Gamer.Meanwhile(() => Server.JoinAsync("Quill"));
        var second = Gamer.Meanwhile(() => Server.JoinAsync("Second"));

        Window.Show(first.Id!, onHidden: null).Forget();
        Window.Show(second.Id!, onHidden: null).Forget();
        // Two more seconds give the first racer's answer time to arrive, so that a window which
        // took it would be caught.
        Player.Sees("Second", 20f).Wait(2f);

        Assert.Equal(second.Id, Window.ProfileData?.PlayerUserId);
        Assert.False(Player.Shows("Quill"));
    }

    [Fact]
    public void Opening_the_window_again_pushes_one_back_action_one_back_closes_it_and_each_opener_is_told_once()
    {
        var (first, second) = (0, 0);
        // Kept in a variable so that the first and third call pass the same delegate, which must
        // be told once and not twice.
        Action tellFirst = () => first++;
        Window.Show(Gamer.Profile.PlayerUserId, tellFirst).Forget();
        Window.Show(Gamer.Profile.PlayerUserId, () => second++).Forget();
        Window.Show(Gamer.Profile.PlayerUserId, tellFirst).Forget();
        // A single Escape has to close the window although it was shown three times.
        Player.Wait(1f).Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);

        Assert.False(Window.IsOpen);
        Assert.Equal((1, 1), (first, second));
    }
}
