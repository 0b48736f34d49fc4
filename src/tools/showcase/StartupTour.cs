/*
 * Shows the first-run language selector and then the camera permission prompt, waiting a second
 * before each shot and confirming the language before the prompt is added.
 */
using Vantor.Game.Garage;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>What a new player meets before the first loading screen.</summary>
public static class StartupTour
{
    public static void Walk(Driver driver)
    {
        var selector = driver.Add(new LanguageSelectorUI());
        selector.Show(withBack: false, null);
        driver.Wait(1f).Shot("startup-language");
        selector.LanguageSelected();

        var permission = driver.Add(new ARPermissionRequesterUI());
        permission.Show(null, null);
        driver.Wait(1f).Shot("startup-camera");
    }
}
