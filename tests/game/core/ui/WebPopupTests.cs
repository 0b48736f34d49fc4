/*
 * Follows an inbox item with a web page from loading to acceptance, with a signed-in gamer talking
 * to a test server. Each test begins with OnTheMenu, shows an item, and judges the result by the
 * requests sent, the popup's state and whether the closed callback ran. Loading and requests
 * finish some frames later, so the tests poll with Until before they assert.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Core.UI;

public sealed class WebPopupTests : ServerTest
{
    [Fact]
    public void The_welcome_page_is_seen_once_it_loads_and_closing_it_accepts_it_and_says_so()
    {
        using var gamer = OnTheMenu();
        var welcome = Welcome(gamer);
        var closed = false;

        WebPopupUI.Required.Show(welcome, () => closed = true);

        SeesWholePage(gamer);
        Assert.True(WebPopupUI.Required.IsActive);
        gamer.Until(() => welcome.Seen);
        Assert.Single(gamer.Network.To("user/mark-inbox-items-as-seen"));
        gamer.Player.Click("#Close");
        gamer.Until(() => closed);
        Assert.Single(gamer.Network.To("user/inbox/accept-item"));
        Assert.DoesNotContain(gamer.Profile.InboxItems, item => item.Id == welcome.Id);
        // The popup can still be active when the callback runs, so it is given time to go, and a
        // moment more passes before the scenes are searched for a web view left behind.
        gamer.Until(() => !WebPopupUI.Required.IsActive, 2f).Player.Wait(0.1f);
        Assert.Empty(gamer.App.Scenes.FindAll<Vantor.Engine.UI.Web.WebView>());
    }

    [Fact]
    public void A_link_to_a_screen_goes_there_and_hides_the_page_without_calling_it_closed()
    {
        using var gamer = OnTheMenu();
        var closed = false;

        WebPopupUI.Required.Show(Welcome(gamer), () => closed = true);
        // The wheel turn has to come before the link is looked for, as it brings the lower part of
        // the page into view.
        SeesWholePage(gamer).Wheel(new Vector2(640f, 400f), -10f).Sees("Open the editor").Click("Open the editor");

        gamer.Until(() => gamer.Network.To("user/inbox/accept-item").Any());
        Assert.Equal(FrontendUI.Tab.TrackEditor, FrontendUI.Required.CurrentTab);
        // Waiting here gives a late callback the chance to arrive; without it the next assertion
        // could pass merely by running too early.
        gamer.Player.NoLongerSees("Beat the bots").Wait(1f);
        Assert.False(closed);
    }

    [Fact]
    public void A_page_that_is_not_there_is_not_shown_but_its_item_is_accepted_all_the_same()
    {
        using var gamer = OnTheMenu();
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON. The address is the test server's own, which makes the failure an answered 404 and
        // not a lost connection.
        var missing = BackendJson.Read<Profile.ProfileInboxItem>(
            $$"""{ "id": "gone", "type": "html-popup", "popup_url": "{{Server.Address}}/pages/no-such-page.html" }"""
        );
        var closed = false;

        WebPopupUI.Required.Show(missing, () => closed = true);

        // Acceptance is the one visible sign that the failed load has been dealt with, so the
        // checks for what did not happen come after it.
        gamer.Until(() => gamer.Network.To("user/inbox/accept-item").Any());
        Assert.False(missing.Seen);
        Assert.Empty(gamer.Network.To("user/mark-inbox-items-as-seen"));
        gamer.Player.Wait(1f);
        Assert.False(WebPopupUI.Required.IsActive || closed);
        Assert.Contains(
            gamer.App.Log.History,
            entry => entry.Text.StartsWith("Failed to load web popup - got response 404")
        );
    }

    [Fact]
    public void Closing_a_page_that_is_already_going_waits_for_its_item_to_be_accepted()
    {
        using var gamer = OnTheMenu();
        var closed = false;
        WebPopupUI.Required.Show(Welcome(gamer), () => closed = true);
        SeesWholePage(gamer);

        // Hide is started but not awaited, so CloseButton runs while the page is already on its
        // way out. Both tasks are kept in order to check that they complete.
        var hiding = WebPopupUI.Required.Hide();
        var closing = WebPopupUI.Required.CloseButton();

        Assert.False(closed || closing.IsCompleted);
        gamer.Player.Await(closing);
        Assert.True(closed && hiding.IsCompletedSuccessfully);
        // Hiding and closing overlap here, yet the item must be accepted once, not once for each.
        Assert.Single(gamer.Network.To("user/inbox/accept-item"));
    }

    /// <summary>
    /// Waits for the page and its picture, which arrives on its own and pushes the text below it down: what is in view
    /// before it comes is not what is in view after.
    /// </summary>
    private static Vantor.Tools.Scripts.Driver SeesWholePage(Gamer gamer)
    {
        // A picture's sprite is null until its image has arrived, so a non-null one is the signal
        // to go on.
        gamer.Until(() =>
            gamer
                .App.Scenes.FindAll<Vantor.Engine.UI.Web.WebView>()
                .SelectMany(view => view.Node.GetInTree<Vantor.Engine.UI.Image>())
                .Any(picture => picture.Sprite is not null)
        );
        return gamer.Player.Sees("New events start every day.");
    }

    /// <summary>
    /// PopupUrl may be null; the comparison with true then gives false and the item is skipped.
    /// First throws if the inbox holds no welcome page.
    /// </summary>
    private static Profile.ProfileInboxItem Welcome(Gamer gamer) =>
        gamer.Profile.InboxItems.First(item => item.PopupUrl?.EndsWith("welcome.html") == true);

    /// <summary>
    /// The caller owns the returned gamer and has to dispose it.
    /// </summary>
    private Gamer OnTheMenu()
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Player.Add(
            new Node().Containing(new FrontendUI(), new ProfileUI(), new GachaPopupUI(), new WebPopupUI())
        );
        return gamer;
    }
}
