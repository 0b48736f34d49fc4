using System.Globalization;
using System.Text.RegularExpressions;
using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing;
using Vantor.Game.Rewards;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player browses the track hub of a fresh server, follows the maker of a track, races it and shares it from the
/// rating step; then closes the game, and the next day starts it again on the same data folder. The hub reads the
/// same tracks, a day older; the follow and its count are still there; the shared link opens the track it names.
/// </summary>
public sealed partial class HubReturnJourney : OnePlayerJourney
{
    private const string Raced = "Palm Loop";

    protected override string? Content => FixtureContent.Shipped;

    [Fact]
    public void The_hub_the_follow_and_a_shared_link_come_back_as_they_were_left_after_a_restart_a_day_later()
    {
        StartAs("Sunny", "GB_ENG");
        FrontendTest.OpenFrontend(Gamer);
        var shortId = Gamer.Profile.ShortUserId;

        var firstVisit = VisitTheHub();
        Assert.All(firstVisit, card => Assert.Matches(OlderThanAnHour(), card.Age));

        OpenTheMaker();
        var maker = PlayerInfoUI.Required.ProfileData!.ShortUserId;
        Player.Sees("0 followers");
        FollowButtonReads("Follow", isMain: true);
        Player.Click("#Follow").Sees("Unfollow").Sees("1 follower");
        FollowButtonReads("Unfollow", isMain: false);
        Player.Settle();
        Assert.Equal(1, MakerFollowers(maker));
        LeaveTheWindows();

        // Opened again, the window shows the count that the server now holds, not the one that it had at first.
        OpenTheMaker();
        Player.Sees("Unfollow").Sees("1 follower");
        FollowButtonReads("Unfollow", isMain: false);
        LeaveTheWindows();

        var link = RaceAndShare();

        Player.Settle();
        Server.Wait(TimeSpan.FromDays(1));
        Gamer.Meanwhile(async () =>
        {
            await Server.RestartAsync();
            return true;
        });
        Gamer = Gamer.Restart(Server).SignIn();
        FrontendTest.OpenFrontend(Gamer);
        Assert.Equal(shortId, Gamer.Profile.ShortUserId);

        var secondVisit = VisitTheHub();
        Assert.Equal(firstVisit.Select(card => card.Name), secondVisit.Select(card => card.Name));
        Assert.All(
            firstVisit.Zip(secondVisit),
            pair =>
                Assert.InRange(pair.Second.Since - pair.First.Since, TimeSpan.FromDays(0.95), TimeSpan.FromDays(1.05))
        );

        // The link that was copied opens the raced track, and its maker is still followed.
        Assert.Contains($"u={shortId}", link);
        Gamer.App.Get<DeepLinks>().Receive(link);
        Player.Sees(Raced, 20f);
        Assert.Equal(Raced, TrackCreatorTrackInfoUI.Required.TrackData?.Name);
        Player.Click("#CreatorCard").Sees("#Follow", 20f).Sees("Unfollow").Sees("1 follower");

        FollowButtonReads("Unfollow", isMain: false);
        Player.Click("#Follow").Sees("0 followers").Settle();
        FollowButtonReads("Follow", isMain: true);
        Assert.Equal(0, MakerFollowers(maker));
        Assert.False(Gamer.Profile.IsFollowing(PlayerInfoUI.Required.ProfileData!.PlayerUserId));
    }

    /// <summary>The cards as the hub shows them, in its order, each with its age as written and as the server has it.</summary>
    private List<(string Name, string Age, TimeSpan Since)> VisitTheHub()
    {
        Player.Click("#TrackCreator").Sees("#TrackCard", 20f).Settle();
        // Cards out of view are filled in when they come into it.
        var cards = Gamer.App.Scenes.FindAll<TrackCard>().Where(card => card.Node.IsActive).ToList();
        Assert.InRange(cards.Count, 4, 12);
        var ages = cards.Select(card => card.AgeText).ToList();
        Assert.Equal(ages.Count, ages.Distinct().Count());
        return cards.ConvertAll(card => (card.Track.Name, card.AgeText, Since(card.Track.CreatedAt)));
    }

    private TimeSpan Since(DateTime createdAt) => Vantor.Engine.Timing.Time.Utc - createdAt;

    // "3d 4h ago", "2w 1d ago": never the minutes of a world made a moment before.
    [GeneratedRegex(@"^\d+(w|d|h)\b.* ago$")]
    private static partial Regex OlderThanAnHour();

    private void OpenTheMaker()
    {
        Player.Click(Raced).Sees("#CreatorCard", 20f);
        Player.Until(() => TrackCreatorTrackInfoUI.Required.TrackData?.Name == Raced, 20f, "the track's window");
        Player.Click("#CreatorCard").Sees("#Follow", 20f);
        Player.Until(() => PlayerInfoUI.Required.ProfileData is not null, 20f, "the maker's profile").Wait(0.5f);
    }

    private void LeaveTheWindows()
    {
        Player.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);
        Assert.False(PlayerInfoUI.Required.IsOpen);
        Assert.False(TrackCreatorTrackInfoUI.Required.IsOpen);
    }

    /// <summary>From the track's window into a race with the starter car, through the results to Share, and back.</summary>
    private string RaceAndShare()
    {
        Player.Click(Raced).Sees("#RaceTrack", 20f).Click("#RaceTrack").Sees("Choose your car", 10f);
        var car = Gamer.App.Scenes.FindAll<GarageVehicleListUIButton>().First(button => button.Node.IsActive);
        Player.Click(car.Node.Rect.OnCanvas.Center);
        Player.Until(() => RaceController.Instance?.PlayerVehicle is { IsSetUp: true }, 120f, "the race");
        var race = RaceController.Required;
        Player.Until(() => race.State == RaceController.RaceState.Racing, 60f, "the start").Console("autodrive");
        Player.Until(() => race.PlayerVehicle!.RaceState.HasFinished, 200f, "the finish");

        Player.Sees("Results", seconds: 30f);
        for (var step = 0; !Player.Shows("Like"); step++)
        {
            Assert.True(step < 6, $"the rating step came; on screen:\n{Player.Screen}");
            Player.Sees("#NextStep", 30f).Wait(1f).Click("#NextStep").Wait(1f);
        }
        RatingStandsClearOfTheButtons();
        Player.Click("#Share").Sees("Link copied");
        var shared = Player.Host.Clipboard.Text;
        Assert.Contains("track_shared:RaceFinished", Player.Analytics);

        Player.Click("#Quit");
        Player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the menu").Wait(2f);
        return Regex.Match(shared, @"\S+/track/\S+").Value;
    }

    // The results' own buttons are drawn over the steps, so one that covered the panel would take its clicks; and
    // Enter presses one button, the way back.
    private void RatingStandsClearOfTheButtons()
    {
        var footer = Gamer
            .App.Scenes.FindAll<TextButton>()
            .Where(button => button.Node.IsActive && button.Node.Name is "RaceAgain" or "Quit")
            .Select(button => button.Node.Rect.OnCanvas)
            .ToList();
        Assert.Equal(2, footer.Count);
        var main = Gamer
            .App.Scenes.FindAll<Button>()
            .Where(button => button.Shortcut == Key.Enter && UiSystem.Current.IsReachable(button.Node));
        Assert.Equal("Quit", Assert.Single(main).Node.Name);
        var rating = Gamer.App.Scenes.FindAll<TrackRatingUI>().Single();
        foreach (var part in rating.Node.GetInTree<Control>().Where(control => control.Node.IsActive))
            Assert.DoesNotContain(footer, button => button.Overlaps(part.Node.Rect.OnCanvas));
    }

    // Follow is what the window offers a stranger; once followed, Unfollow is there but no longer the main thing.
    private void FollowButtonReads(string text, bool isMain)
    {
        var follow = PlayerInfoUI.Required.Node.GetInTree<TextButton>().Single(button => button.Node.Name == "Follow");
        Assert.Equal(text, follow.Label.PlainText);
        Assert.Equal(isMain ? Key.Enter : null, follow.Shortcut);
    }

    private int MakerFollowers(string shortId) =>
        Gamer.Meanwhile(() => Account.GetAsync("user/" + shortId)).Int("follower_count");
}
