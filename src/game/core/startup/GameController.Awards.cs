namespace Vantor.Game.Core;

public sealed partial class GameController
{
    /// <summary>Coins won in races that the front end has yet to show being awarded; counters show that much less.</summary>
    public int CurrencyToShowAwardedOnReturnToFrontend { get; set; }

    /// <summary>Keys won and not shown yet.</summary>
    public int GachaCurrencyToShowAwardedOnReturnToFrontend { get; set; }

    /// <summary>Trophies won and not shown yet.</summary>
    public int TrophiesToShowAwardedOnReturnToFrontend { get; set; }
}
