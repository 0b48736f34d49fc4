/*
 * Fills a notification row for each kind of social activity. Each Setup writes the body text at
 * once, adds a button where the player can answer, and returns a promise that covers the row's
 * pictures. The activities, actors and custom values come from the base class, and the like, play
 * and beat kinds share one rule for pictures in LikeNotification. FollowNotification also listens
 * to the profile, and so has to let go of it when it is destroyed.
 */
using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>Someone published a track: the track's picture, and who made it.</summary>
public sealed class TrackUploadedSocialFeedUIElement : NotificationItemType
{
    public override Promise Setup()
    {
        NotificationItem.SetBodyText(Terms.FeedTrackUploaded, GetFormattedActorList(), FirstActivity.Object);
        // The text may list several actors, but only the first activity's actor gets a picture.
        return Promise.All(
            NotificationItem.ShowSocialFeedItem(FirstActivity.Object, NotificationItem.ImageType.Primary),
            NotificationItem.ShowSocialFeedItem(FirstActivity.Actor, NotificationItem.ImageType.Secondary)
        );
    }
}

/// <summary>Someone won prizes in an event: their place when it was one win, else only that they won.</summary>
public sealed class EventWinSocialFeedUIItem : NotificationItemType
{
    public override Promise Setup()
    {
        var images = new List<Promise>();
        if (Activities.Count == 1)
        {
            // A rank that is missing, not a number or not a whole number, such as 2.5, counts as
            // 1. The kind is tested first because TryGetInt32 throws on a JSON value that is not a
            // number.
            var rank =
                Custom("rank") is JsonElement { ValueKind: JsonValueKind.Number } number
                && number.TryGetInt32(out var place)
                    ? place
                    : 1;
            NotificationItem.SetBodyText(Terms.FeedEventWin, GetFormattedActorList(), rank, FirstActivity.Object);
            // Only a single win has one winner to picture; with more, the row shows just the
            // event.
            images.Add(NotificationItem.ShowSocialFeedItem(FirstActivity.Actor, NotificationItem.ImageType.Secondary));
        }
        else
        {
            NotificationItem.SetBodyText(Terms.FeedEventWins, GetFormattedActorList(), FirstActivity.Object);
        }
        images.Add(NotificationItem.ShowSocialFeedItem(FirstActivity.Object, NotificationItem.ImageType.Primary));
        return Promise.All(images);
    }
}

/// <summary>Someone followed the player, who may follow them back.</summary>
public sealed class FollowNotification : NotificationItemType
{
    /// <summary>
    /// True only if Setup found that the player was not following yet, so OnDestroyed removes just
    /// a handler that was added.
    /// </summary>
    private bool _isSubscribed;

    /// <summary>
    /// The button acts on the first activity's actor, even when the text lists more.
    /// </summary>
    private string UserId => FirstActivity.Actor.Id;

    public override Promise Setup()
    {
        NotificationItem.SetBodyText(Terms.NotificationFollowed, GetFormattedActorList());
        var profile = Services.BackendServices.Required.Profile;
        // A player who already follows back gets no button, and then there is nothing to listen
        // for.
        if (!profile.IsFollowing(UserId))
        {
            profile.OnPlayerFollowedOrUnfollowed += OnFollowChanged;
            _isSubscribed = true;
            NotificationItem.SetButton(FollowBack, Terms.NotificationFollowBack);
        }
        return NotificationItem.ShowSocialFeedItem(FirstActivity.Actor, NotificationItem.ImageType.Primary);
    }

    protected override void OnDestroyed()
    {
        // Instance is tested instead of using Required, since the services may be gone by the time
        // the row is destroyed.
        if (_isSubscribed && Services.BackendServices.Instance is { } backend)
            backend.Profile.OnPlayerFollowedOrUnfollowed -= OnFollowChanged;
    }

    private void FollowBack()
    {
        // The button stays busy until the profile reports a change and OnFollowChanged runs.
        NotificationItem.ShowButtonBusy(true);
        var social = Services.BackendServices.Required.Social;
        // Read at the press, not at Setup, because the button stays after following back and then
        // works as Unfollow.
        if (Services.BackendServices.Required.Profile.IsFollowing(UserId))
            social.UnfollowUser(UserId);
        else
        {
            AnalyticsSystem.SendEvent("notification_followed_back");
            social.FollowUser(UserId);
        }
    }

    /// <summary>
    /// The event does not say who was followed, so the state of this row's user is looked up again.
    /// </summary>
    private void OnFollowChanged()
    {
        NotificationItem.ShowButtonBusy(false);
        var following = Services.BackendServices.Required.Profile.IsFollowing(UserId);
        NotificationItem.SetButtonText(following ? Terms.Unfollow : Terms.NotificationFollowBack);
    }
}

/// <summary>Players liked one of the player's tracks.</summary>
public sealed class LikeNotification : NotificationItemType
{
    public override Promise Setup()
    {
        NotificationItem.SetBodyText(Terms.NotificationLiked, GetFormattedActorList(), FirstActivity.Object);
        return ObjectAndLoneActor(this);
    }

    /// <summary>The object's picture, with the actor's when only one player did it.</summary>
    internal static Promise ObjectAndLoneActor(NotificationItemType kind)
    {
        var row = kind.NotificationItem;
        var primary = row.ShowSocialFeedItem(kind.FirstActivity.Object, NotificationItem.ImageType.Primary);
        // Goes by the number of actors, not of activities: with two or more, no single face would
        // stand for the row.
        return kind.ActorList.Length == 1
            ? Promise.All(
                primary,
                row.ShowSocialFeedItem(kind.FirstActivity.Actor, NotificationItem.ImageType.Secondary)
            )
            : primary;
    }
}

/// <summary>A player raced one of the player's tracks, and may be raced in return.</summary>
public sealed class PlayNotification : NotificationItemType
{
    public override Promise Setup()
    {
        NotificationItem.SetBodyText(Terms.NotificationPlayed, GetFormattedActorList(), FirstActivity.Object);
        // Offered only for a single activity, so it is clear which race is returned, and only if
        // that activity names a vehicle.
        if (Activities.Count == 1 && Custom("vehicle") is not null)
            NotificationItem.SetButton(RaceThem, Terms.NotificationRaceThem);
        return LikeNotification.ObjectAndLoneActor(this);
    }

    private void RaceThem()
    {
        AnalyticsSystem.SendEvent("notification_play_raced_back");
        RaceBack(checkOwnership: true);
    }
}

/// <summary>A player beat the player's time on a track or in an event, and may be raced back.</summary>
public sealed class BeatNotification : NotificationItemType
{
    public override Promise Setup()
    {
        // Whatever is not a track gets the event wording.
        var term =
            FirstActivity.Object is TrackSocialFeedObject ? Terms.NotificationBeatTrack : Terms.NotificationBeatEvent;
        // Both terms get their values in this order: actors, beaten time, object, new time. Their
        // texts have to agree on it.
        NotificationItem.SetBodyText(
            term,
            GetFormattedActorList(),
            TimeUtils.SecondsToMinutesSecondsMillisecondsString(ObjectToFloat(Custom("beaten_time"))),
            FirstActivity.Object,
            TimeUtils.SecondsToMinutesSecondsMillisecondsString(ObjectToFloat(Custom("new_time")))
        );
        // Needs a vehicle and a playable object, but unlike PlayNotification it does not ask for a
        // single activity.
        if (Custom("vehicle") is not null && IsPlayable(FirstActivity.Object))
            NotificationItem.SetButton(RaceBackPressed, Terms.NotificationRaceBack);
        return LikeNotification.ObjectAndLoneActor(this);
    }

    private void RaceBackPressed()
    {
        AnalyticsSystem.SendEvent("notification_beat_raced_back");
        RaceBack(checkOwnership: false);
    }
}
