using Vantor.Game.Core;

namespace Vantor.Game.Racing;

/// <summary>Runs one race.</summary>
public sealed partial class RaceController : SingletonBehaviour<RaceController>
{
    /// <summary>The game time at which the countdown ends; far off until one has begun.</summary>
    public float TimeOfRaceStart { get; set; } = float.MaxValue;
}
