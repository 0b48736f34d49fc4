/*
 * Adds the name of the garage's upgrade sound to Sounds.
 */
namespace Vantor.Game.Core;

public static partial class Sounds
{
    public const string Upgrade = "Garage/Upgrade";
}
