/*
 * Holds the keys of the trophy road's texts; TrophyRoadItem puts Claim on its button and Claimed
 * and Next on its chips.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term TrophyRoadTitle = new("Trophy Road Title");
    public static readonly Term TrophyRoadOpen = new("Trophy Road Open");
    public static readonly Term TrophyRoadClaim = new("Trophy Road Claim");
    public static readonly Term TrophyRoadClaimed = new("Trophy Road Claimed");
    public static readonly Term TrophyRoadNext = new("Trophy Road Next");
}
