namespace Vantor.Game.Core;

public sealed partial class GameController
{
    /// <summary>How a scene presents its track.</summary>
    public enum RaceMode
    {
        /// <summary>A race or a test drive.</summary>
        Normal,

        /// <summary>A race shown in the player's room.</summary>
        AR,

        /// <summary>The front end's preview.</summary>
        Garage,
    }
}
