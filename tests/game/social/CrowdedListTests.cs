using Vantor.Game.Frontend;
using Vantor.Game.Social;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Fixtures;

namespace Vantor.Tests.Game.Social;

/// <summary>A hundred tracks in the hub and a hundred times on a board: only what comes into view is fetched and built.</summary>
public sealed class CrowdedListTests : FrontendTest
{
    // The shipped tracks have pictures of their own, which the crowd's tracks copy under their own names.
    protected override string? Content => FixtureContent.Shipped;

    private Crowd.Made _made = null!;

    // Before the front end opens, so that nothing it fetches on the way is from before the crowd came.
    protected override void AfterSignIn()
    {
        var car = Gamer.Profile.SelectedVehicle!.VehicleConfig!;
        _made = Crowd.Fill(
            Server.Data,
            Gamer.Profile.PlayerUserId,
            car.Identifier,
            car.GetVehicleRestrictionGroup()!.InternalName
        );
        base.AfterSignIn();
    }

    [Fact]
    public void The_hub_fetches_the_pictures_of_the_cards_in_view_and_the_others_as_they_scroll_into_it()
    {
        Player.Click("#TrackCreator");
        var list = OnThisThread(() => FrontendUI.Required.Node.GetInTree<TrackList>().Single());
        Gamer.Until(() => list.Count >= Crowd.Size, 30f).Player.Wait(2f);
        var inView = Pictures();
        Assert.InRange(inView, 4, 16);
        Assert.True(Fetched() <= inView);

        var middle = list.Node.Rect.OnCanvas.Center;
        for (var turn = 0; turn < 12; turn++)
            Player.Wheel(middle, -10f).Wait(0.5f);
        Player.Wait(2f);

        Assert.True(Pictures() > 5 * inView, $"{Pictures()} pictures after scrolling to the end, {inView} before");
        Assert.True(Fetched() > 5 * inView);
    }

    [Fact]
    public void A_board_of_a_hundred_times_builds_the_rows_in_view_and_the_others_as_they_scroll_into_it()
    {
        var track = Gamer.Await(Gamer.Backend.Tracks.GetTrack(_made.ShortIds[0]));
        TrackCreatorTrackInfoUI.Required.Show(track);
        Player.Click("#Leaderboard");
        var popup = LeaderboardPopupUI.Required;
        OpenRankedGroup(Player, popup);
        Gamer.Until(() => popup.IsShowingGroup && popup.Group.Lines.Count == Crowd.Size, 30f).Player.Wait(1f);
        var built = Built();
        Assert.InRange(built, 3, 12);

        var middle = popup.Group.Node.Rect.OnCanvas.Center;
        for (var turn = 0; turn < 12; turn++)
            Player.Wheel(middle, -10f).Wait(0.5f);

        Assert.True(Built() < 2 * built, $"{Built()} rows in view at the end, {built} at the start");
        Player.Sees("Tam E.");

        int Built() => popup.Group.Lines.Count(line => line.Children[0].IsActiveSelf);
    }

    private int Fetched() => Gamer.Network.To("files/crowd/").Select(sent => sent.Path).Distinct().Count();

    private int Pictures() =>
        OnThisThread(() => FrontendUI.Required.Node.GetInTree<TrackCard>().Count(card => card.HasPicture));
}
