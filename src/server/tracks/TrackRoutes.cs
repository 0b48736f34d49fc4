/*
 * Connects the track hub's requests to TrackSearch and TrackStore and shapes their answers. Lists
 * go through List and single tracks through One, and both build each entry with Track.ToReply. The
 * rating and favourite handlers change rows through TrackStore, and a like also notifies the
 * track's creator.
 */
using Vantor.Server.Http;
using Vantor.Server.Social;

namespace Vantor.Server.Tracks;

/// <summary>Finding, rating and favouriting published tracks.</summary>
internal static class TrackRoutes
{
    public static void Map(Api api)
    {
        // Each sort word is both the end of the address and the argument of the search; every
        // handler captures the word of its own turn of the loop.
        foreach (var sort in (string[])[TrackSearch.Recent, TrackSearch.Rated, TrackSearch.Played])
            api.Get($"tracks/top/{sort}", Access.Read, call => List(call, TrackSearch.Run(call.Db, sort, call.Input)));
        api.Get(
            "tracks",
            Access.Read,
            call => List(call, TrackSearch.Run(call.Db, call.Input.Text("sort"), call.Input))
        );
        api.Get(
            "tracks/by/{player}",
            Access.Read,
            call => List(call, TrackStore.By(call.Db, call.Input.Text("player")))
        );
        api.Get("tracks/favourites", Access.Read, call => List(call, TrackStore.FavouritesOf(call.Db, call.Player.Id)));
        api.Get("tracks/random", Access.Public, call => One(call, TrackStore.Any(call.Db)));
        // The id here is the short one, while the rating and favourite routes below look tracks up
        // by their full id.
        api.Get(
            "track/{id?}",
            Access.Public,
            call => One(call, TrackStore.FindByShortId(call.Db, call.Input.Text("id")))
        );
        api.Post("track/{id}/rating", Access.Write, Rate);
        api.Post("track/{id}/favourite", Access.Write, Favourite);
        api.Post("track/{id}/unfavourite", Access.Write, Unfavourite);
    }

    private static object List(Call call, List<Track> tracks) => tracks.ConvertAll(track => track.ToReply(call.Links));

    private static object One(Call call, Track? track) => track?.ToReply(call.Links) ?? throw Refusal.NotFound("track");

    private static object Rate(Call call)
    {
        // An unknown or unpublished track gets an empty result instead of a refusal, and nothing
        // is recorded.
        if (TrackStore.Find(call.Db, call.Input.Text("id")) is not { } track)
            return new
            {
                Likes = 0,
                UserRating = 0,
                Change = "none",
            };

        var isLike = call.Input.Flag("rating");
        var likes = TrackStore.Rate(call.Db, track.Id, call.Player.Id, isLike);
        if (isLike)
            Activities.Notify(
                call.Db,
                track.CreatorId,
                new Activity(Verbs.Like, call.Player.Id, Subject.Track(track.Id), call.Now)
                {
                    Coins = call.Content.Economy.CoinsForLike,
                }
            );
        // The track was read before the rating was stored, so its likes are the old count. Going
        // from 4 to 5 gives "likes"; repeating the like, or a first dislike, leaves the count
        // alone and gives "none".
        return new
        {
            Likes = likes,
            UserRating = isLike ? 1 : -1,
            Change = likes == track.Likes ? "none" : "likes",
        };
    }

    private static object Favourite(Call call)
    {
        // A track that is unknown or unpublished adds no row, and the reply is the same.
        TrackStore.AddFavourite(call.Db, call.Input.Text("id"), call.Player.Id);
        return Reply.Done;
    }

    private static object Unfavourite(Call call)
    {
        TrackStore.RemoveFavourite(call.Db, call.Input.Text("id"), call.Player.Id);
        return Reply.Done;
    }
}
