using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services.Support;

/// <summary>Gives each test a real backend of its own, with a clock of its own.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected TestBackend Server { get; private set; } = null!;

    /// <summary>The content the backend serves; the small fixture unless a test needs the tracks that ship.</summary>
    protected virtual string? Content => null;

    public virtual async Task InitializeAsync() => Server = await TestBackend.StartAsync(Content);

    public virtual async Task DisposeAsync() => await Server.DisposeAsync();
}

/// <summary>A backend, and a game that has signed in to it as a new player.</summary>
public abstract class SignedInTest : ServerTest
{
    protected Gamer Gamer { get; set; } = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        Gamer = Gamer.Start(Server).SignIn();
        AfterSignIn();
    }

    public override async Task DisposeAsync()
    {
        Gamer.Dispose();
        await base.DisposeAsync();
    }

    /// <summary>Set-up that needs the signed-in player.</summary>
    protected virtual void AfterSignIn() { }
}
