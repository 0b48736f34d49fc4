using System.Text.Json.Nodes;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Frontend;

/// <summary>What greets a returning player: the backend's pages, the toy-car tip, the rating prompt, the daily prize.</summary>
public sealed class StartupPopupTests : IAsyncLifetime
{
    private readonly TemporaryFolder _content = new();
    private TestBackend _server = null!;

    // Two pages for every start and one that waits until the first race is done.
    public async Task InitializeAsync()
    {
        FixtureContent.Write(_content.Path);
        var accounts = Path.Combine(_content.Path, "server", "accounts.json");
        var rules = JsonNode.Parse(File.ReadAllText(accounts))!;
        rules["start"]!["inbox"] = new JsonArray(
            Page("first.html", "start"),
            Page("second.html", "start"),
            Page("later.html", "start_post_tutorial")
        );
        File.WriteAllText(accounts, rules.ToJsonString());
        _server = await TestBackend.StartAsync(_content.Path);
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _content.Dispose();
    }

    [Fact]
    public void Each_pop_up_waits_for_the_one_before_it_and_the_tip_and_the_rating_prompt_come_once()
    {
        using var gamer = Gamer.Start(_server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", gamer.Profile.IconId, "en", null));
        gamer.Profile.Stats.Wins = 3;

        var pages = new Pages(gamer);
        var dailyPrize = new DailyPrize(gamer.Profile);
        // Stand-ins for the pop-ups, in the front end's scene, where the front end finds them by what they offer.
        FrontendUI.WhenReady(() =>
        {
            FrontendUI.Required.Node.Add(pages);
            FrontendUI.Required.Node.Add(dailyPrize);
        });
        gamer.App.Scenes.Load(FrontendScene.Name);

        gamer.Until(() => pages.Shown.Count == 1, 120f);
        Assert.EndsWith("first.html", pages.Shown[0]);
        gamer.Player.Wait(2f);
        Assert.Single(pages.Shown);
        Assert.False(ToolTipUI.Required.IsActive);

        pages.Close();
        gamer.Until(() => pages.Shown.Count == 2);
        Assert.EndsWith("second.html", pages.Shown[1]);

        // The last page for the start: the tip follows it after a moment, and nothing else in the same pass.
        pages.Close();
        gamer.Player.Wait(0.3f);
        Assert.False(ToolTipUI.Required.IsActive);
        gamer.Until(() => ToolTipUI.Required.IsActive, 5f);
        Assert.Equal(2, pages.Shown.Count);
        Assert.Equal(0, dailyPrize.Shown);
        Assert.False(MessageBoxUI.Required.IsVisible);

        // Dismissed beside its button, the tip makes way; the next pass asks for a rating, once.
        gamer.Player.Click(new Vector2(700f, 500f)).Wait(0.5f);
        FrontendUI.Required.ShowNextPopup();
        gamer.Player.Sees("Enjoying Vantor Racing?").Click("Not now").Wait(0.5f);
        Assert.Contains("rate_app_declined", gamer.Player.Analytics);

        // Then the daily prize. Closed unclaimed, it lets the player go, and is offered again at the next pass; it
        // comes back to the queue when claimed, and no longer applies.
        FrontendUI.Required.ShowNextPopup();
        Assert.Equal(1, dailyPrize.Shown);
        dailyPrize.Close(claimed: false);
        Assert.Equal(1, dailyPrize.Shown);
        FrontendUI.Required.ShowNextPopup();
        Assert.Equal(2, dailyPrize.Shown);
        dailyPrize.Close(claimed: true);
        Assert.Equal(2, dailyPrize.Shown);
        Assert.False(MessageBoxUI.Required.IsVisible);
        Assert.False(ToolTipUI.Required.IsActive);

        // After the first race the page kept for later is offered too.
        Assert.Null(FrontendUI.Required.FirstWebPopup());
        gamer.Profile.SetTutorialStepSeen(Events.EventData.IntroTutorialStep);
        Assert.EndsWith("later.html", FrontendUI.Required.FirstWebPopup()?.PopupUrl);
    }

    private static JsonObject Page(string url, string location) =>
        new()
        {
            ["type"] = "html-popup",
            ["popupUrl"] = "pages/" + url,
            ["popupLocations"] = new JsonArray(location),
        };

    /// <summary>Stands in for the web pop-up: a page closed by the player leaves the inbox, as the real one does.</summary>
    private sealed class Pages(Gamer gamer) : Component, IWebPopup
    {
        private (Profile.ProfileInboxItem Item, Action? OnCancel)? _open;

        public List<string> Shown { get; } = [];
        public bool IsActive => _open is not null;

        public void Show(Profile.ProfileInboxItem item, Action? onCancel)
        {
            Shown.Add(item.PopupUrl ?? "");
            _open = (item, onCancel);
        }

        public void Close()
        {
            var (item, onCancel) = _open!.Value;
            _open = null;
            gamer.Await(gamer.Profile.AcceptItemInInbox(item));
            onCancel!();
        }
    }

    private sealed class DailyPrize(Profile profile) : Component, IDailyPrizePopup
    {
        private Action? _onClosed;

        public int Shown { get; private set; }

        public void Show(Action? onClosed) => (Shown, _onClosed) = (Shown + 1, onClosed);

        public void Close(bool claimed)
        {
            if (claimed)
                profile.DailyPrizeAwarded();
            _onClosed!();
        }
    }
}
