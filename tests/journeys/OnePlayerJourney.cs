using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// One player's game on a backend of its own, closed and started again as often as the journey needs, with the account
/// as the server keeps it beside it.
/// </summary>
public abstract class OnePlayerJourney : ServerTest
{
    protected Gamer Gamer { get; set; } = null!;

    /// <summary>The same account spoken for outside the game, to read its books on the server.</summary>
    protected Client Account { get; private set; } = null!;

    protected Player Player => Gamer.Player;

    public override async Task DisposeAsync()
    {
        Gamer?.Dispose();
        await base.DisposeAsync();
    }

    /// <summary>A first start, signed in and named, before any scene is loaded.</summary>
    protected void StartAs(string name, string regionId)
    {
        Gamer = Gamer.Start(Server).SignIn();
        Gamer.Await(Gamer.Profile.SetPlayerInfo(name, regionId, Gamer.Profile.IconId, "en", null));
        Account = Gamer.AsClient(Server);
    }
}
