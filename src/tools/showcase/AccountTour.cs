/*
 * Walks a signed-in player through account set-up and the settings, saving a picture at each stop.
 * Walk waits for the backend's data first, because the wizard's steps read the profile, then runs
 * its three parts in one scene, where what one part leaves showing is still there for the next.
 * Clicks wait for their target to come to rest, but Shot captures at once, so the waits before it
 * give a page time to arrive.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>A new player's set-up, page by page, then the icon window, every tab of the settings and the about panel.</summary>
public static class AccountTour
{
    public static void Walk(Driver driver)
    {
        driver.Await(GlobalStartup.Initialise(), 120f);
        driver.Until(() => BackendServices.Required.HasLoadedAllRequiredData, 120f, "the sign-in");

        WalkTheWizard(driver);
        WalkTheDateOfBirth(driver);
        WalkTheSettings(driver);
    }

    private static void WalkTheWizard(Driver driver)
    {
        var wizard = driver.Add(new AccountSetupUI());
        wizard.Show(null);
        // A single frame, so that the picture is taken before the wait for the terms page begins.
        driver.Step().Shot("account-loading");
        driver.Sees("#AcceptTerms").Wait(0.5f).Shot("account-privacy");
        driver.Click("#AcceptTerms").Wait(0.3f).Click("#Next").Wait(0.6f);

        // A one-letter name brings up a message, which OK closes. Nothing clears the field between
        // the two tries, so the second types only what follows the R.
        driver.Click("#PlayerName").Type("R").Click("#Next").Wait(0.6f).Shot("account-name-short");
        driver.Click("OK").Wait(0.4f).Click("#PlayerName").Type("acer7").Wait(0.3f).Shot("account-name");
        driver.Click("#Next").Wait(1f);

        // Icon nodes are found by the icon's own name, so the profile must have at least one
        // unlocked icon here.
        var icon = "#" + BackendServices.Required.Profile.UnlockedIcons[0];
        driver.Sees(icon).Wait(0.3f).Shot("account-icon-none");
        driver.Click(icon).Wait(0.4f).Shot("account-icon");
        driver.Click("#Next").Wait(1.5f).Shot("account-country");
        driver.Click("#Next").Wait(1.5f).Shot("account-region");
        driver.Click("#Next").Wait(0.8f).Shot("account-final");
        // Either sign of completion will do: the wizard's node switched off, or the profile marked
        // as set up. With neither inside the default 30 s, the tour fails.
        driver
            .Click("#StartRacing")
            .Until(() => !wizard.Node.IsActive || BackendServices.Required.Profile.HasCompletedInitialSetup);
        driver.Wait(1f);
    }

    // The default backend does not ask for a birthday; the page is shown as a market that asks for one would see it.
    private static void WalkTheDateOfBirth(Driver driver)
    {
        var wizard = driver.Add(new AccountSetupUI());
        wizard.Show(null);
        // The wizard must have reached a step of its own before the made-up configuration is
        // handed to it.
        driver.Until(() => wizard.CurrentStep >= 0).Wait(0.5f);
        wizard.GotAccountSetupConfig(
            new Profile.AccountSetupConfig
            {
                Country = "GB",
                AgeGate = 13,
                ShowDobScreen = true,
            }
        );
        driver.Wait(1.2f).Shot("account-birthday");
        // This wizard is not played to its end, so it is switched off by hand before the settings
        // are shown.
        wizard.Node.SetActive(false);
    }

    private static void WalkTheSettings(Driver driver)
    {
        driver.Add(Kit.Screen(CanvasOrder.Screen, Kit.Backdrop()));
        var icons = driver.Add(new PlayerIconSelectionUI());
        icons.Show(null);
        driver.Wait(0.8f).Shot("account-icon-window");
        icons.CloseButton();

        var settings = driver.Add(new SettingsUI());
        settings.Show(null, SettingsUI.ControlsTab);
        driver.Wait(0.8f).Shot("settings-controls");
        driver.Click("Tilt").Wait(0.5f).Shot("settings-controls-tilt");
        string[] tabs = ["Assists", "Sound & Language", "Help & About"];
        // Paired with the tabs by index, so both arrays need the same length and order.
        string[] shots = ["settings-assists", "settings-sound", "settings-help"];
        for (var i = 0; i < tabs.Length; i++)
            driver.Click(tabs[i]).Wait(0.5f).Shot(shots[i]);
        // The first topic gets no click or picture of its own; the settings-help picture above is
        // taken before any topic is clicked.
        foreach (var topic in Terms.HelpTopics.Skip(1))
            driver.Click("#Help " + topic.Name).Wait(0.3f).Shot("settings-help-" + topic.Name.ToLowerInvariant());
        driver.Click("#Help Support").Wait(0.3f).Shot("settings-help-support");
        driver.Click("About").Wait(0.8f).Shot("settings-about");
    }
}
