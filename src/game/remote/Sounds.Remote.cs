namespace Vantor.Game.Core;

public static partial class Sounds
{
    /// <summary>A loop, for as long as the horn button is held.</summary>
    public const string ToyHorn = "Car/Horn";
}
