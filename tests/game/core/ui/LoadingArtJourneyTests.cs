/*
 * Checks that the art chosen by the server for an account replaces the neutral art after sign-in
 * and is remembered for the next start, before the profile is loaded. Content gives the server a
 * fixture whose accounts name a splash, and ArtShown puts the start-up loading screen up, reads
 * which art node is active and takes it down again.
 */
using Vantor.Game.Core.UI;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Core.UI;

public sealed class LoadingArtJourneyTests : ServerTest
{
    private readonly TemporaryFolder _content = new();

    // A server whose players are shown the five-car line-up while they wait.
    protected override string Content
    {
        get
        {
            FixtureContent.Write(_content.Path);
            var accounts = Path.Combine(_content.Path, "server", "accounts.json");
            // Replaces the exact text, spacing included. If the fixture spelt it otherwise nothing
            // would be replaced, and the art would stay neutral after sign-in.
            File.WriteAllText(
                accounts,
                File.ReadAllText(accounts).Replace("\"loadingScreen\": \"\"", "\"loadingScreen\": \"motorsport-5-car\"")
            );
            return _content.Path;
        }
    }

    public override async Task DisposeAsync()
    {
        // The server goes down first, as its content lives in the folder deleted next.
        await base.DisposeAsync();
        _content.Dispose();
    }

    [Fact]
    public void The_servers_choice_of_art_shows_once_signed_in_and_at_the_next_start_before_signing_in()
    {
        var gamer = Gamer.Start(Server);
        Assert.Equal("NeutralArt", ArtShown(gamer));

        gamer.SignIn();
        Assert.Equal("MotorsportArt", ArtShown(gamer));

        gamer = gamer.Restart(Server);
        try
        {
            Assert.False(gamer.Profile.IsLoaded);
            Assert.Equal("MotorsportArt", ArtShown(gamer));
        }
        finally
        {
            gamer.Dispose();
        }
    }

    private static string ArtShown(Gamer gamer)
    {
        gamer.App.MakeCurrent();
        LoadingScreen.Required.Show(LoadingScreen.LoadingScreenType.Startup, null, showInstantly: true);
        gamer.Player.Step();
        var art = LoadingScreen.Required.Node.Tree().Single(node => node.IsActive && node.Name.EndsWith("Art"));
        LoadingScreen.Required.Hide();
        // Lets the screen serve its minimum time and fade, so the next call starts from a hidden
        // screen.
        gamer.Player.Wait(3.5f);
        return art.Name;
    }
}
