namespace Vantor.Tests.Server.Support;

/// <summary>Gives each test a fresh backend and one player on it.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    protected TestBackend Backend { get; private set; } = null!;
    protected Client Ada { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Backend = await TestBackend.StartAsync();
        Ada = await Backend.JoinAsync("Ada");
    }

    public async Task DisposeAsync() => await Backend.DisposeAsync();
}
