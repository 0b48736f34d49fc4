namespace Vantor.Game.Core;

/// <summary>Every sound that code names, by its path in content/sounds. Each feature adds its own; a test finds them all.</summary>
public static partial class Sounds
{
    public const string Button = "Interface/Button";
    public const string PopUp = "Interface/PopUp";
    public const string Refused = "Interface/Refused";
}
