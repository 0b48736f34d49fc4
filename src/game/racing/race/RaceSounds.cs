namespace Vantor.Game.Racing;

/// <summary>The race's own sounds.</summary>
public static class RaceSounds
{
    public const string Countdown = "Race/Countdown";
    public const string Go = "Race/Go";
}
