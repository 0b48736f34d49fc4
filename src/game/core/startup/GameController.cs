using Vantor.Game.Track.Save;

namespace Vantor.Game.Core;

public sealed partial class GameController : SingletonBehaviour<GameController>
{
    /// <summary>The set-up of the race being started or run.</summary>
    public IRaceSetupConfig? RaceSetupConfig { get; private set; }

    public RaceMode CurrentRaceMode { get; private set; }
}
