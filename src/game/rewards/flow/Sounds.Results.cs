/*
 * Names the sounds of the results; RacePrizeItem picks won or lost by the quantity's sign.
 */
namespace Vantor.Game.Core;

public static partial class Sounds
{
    public const string RaceFinished = "Results/Finish";
    public const string PrizeWon = "Results/Prize";
    public const string PrizeLost = "Results/Loss";
    public const string GoalReached = "Results/Goal";
}
