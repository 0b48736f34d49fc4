/*
 * Adds the terms for the race results and the track rating to the shared Terms class; each is
 * built once from fixed text, so editing that text asks for another term.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term DefaultPlayerName = new("Result Default Player Name");
    public static readonly Term RaceResultsTitle = new("Race Results Title");
    public static readonly Term TrackRatingTitle = new("Track Rating Title");
    public static readonly Term TrackRatingLike = new("Track Rating Like");
    public static readonly Term TrackRatingLiked = new("Track Rating Liked");
    public static readonly Term TrackRatingFavourite = new("Track Rating Favourite");
    public static readonly Term TrackRatingShare = new("Track Rating Share");
}
