using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>A journey against a backend that holds the world shipped with the game, so that its tracks can be raced.</summary>
public abstract class ShippedWorld : IAsyncLifetime
{
    protected TestBackend Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestBackend.StartAsync(FixtureContent.Shipped);

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
