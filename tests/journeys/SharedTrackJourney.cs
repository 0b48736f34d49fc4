using System.Text.Json.Nodes;
using Vantor.Engine.Devices;
using Vantor.Game.Social;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>A racer publishes a track; the player finds it by its id and by its link, favourites it and follows its maker, who follows back.</summary>
public sealed class SharedTrackJourney : FrontendTest
{
    [Fact]
    public void A_published_track_is_found_by_id_and_link_favourited_and_its_maker_followed_back()
    {
        var maker = Gamer.Meanwhile(() => Server.JoinAsync("Marta Maker"));
        var track = Gamer.Meanwhile(() => maker.PublishAsync("Sunset Loop"));
        var shortId = track.Text("short_id");

        Player
            .Click("#TrackCreator")
            .Wait(1f)
            .Click("#FindById")
            .Click("#TrackIdInput")
            .Type(shortId.ToLowerInvariant());
        Player.Click("#FindTrack").Sees("Sunset Loop", 20f).Sees("Marta Maker");
        Assert.Equal(shortId, TrackCreatorTrackInfoUI.Required.TrackData?.ShortID);
        Player.Click("#Close").Wait(0.5f);

        Gamer.App.Get<DeepLinks>().Receive(TrackLinks.ShareLink(shortId));
        Player.Sees("Sunset Loop", 20f).Click("#Favourite").Sees("Unfavourite");
        var favourites = Gamer.Await(Gamer.Backend.Tracks.GetFavourites());
        Assert.Contains(favourites, favourite => favourite.ShortID == shortId);

        Player.Click("#CreatorCard").Sees("#Follow", 20f).Click("#Follow").Sees("Unfollow");
        Gamer.Until(() => Gamer.Network.To("social/follow/").Any());
        var makerProfile = Gamer.Meanwhile(() => maker.SignInAsync());
        Assert.Contains(
            Gamer.Profile.PlayerUserId,
            makerProfile.At("followers").AsArray().Select(id => id!.GetValue<string>())
        );

        Gamer.Meanwhile(() => maker.GetAsync("social/follow/" + Gamer.Profile.PlayerUserId));
        Gamer.Backend.Social.InvalidateNotificationCache();
        Player.Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f).Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);
        Player.Click("#Social").Wait(1f).Click("Notifications").Sees("Marta Maker started following you", 20f);
        Assert.Contains("track_info_shown", Player.Analytics);
    }
}
