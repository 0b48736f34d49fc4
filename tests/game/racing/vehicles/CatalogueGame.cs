using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Tests.Game.Racing.Vehicles;

/// <summary>A game with the vehicle catalogue and the brands loaded, and no scene.</summary>
internal sealed class CatalogueGame : HeadlessGame
{
    public CatalogueGame()
    {
        VantorGame.Install(App);
        Await(Task.WhenAll(VehicleConfigs.Load(), VehicleBrandConfigs.Load()));
    }
}
