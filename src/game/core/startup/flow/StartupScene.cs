using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Social;

namespace Vantor.Game.Core;

/// <summary>The first scene: the start-up flow and the two screens that it may show before the loading screen.</summary>
public static class StartupScene
{
    public static Node Build()
    {
        var languageSelector = new LanguageSelectorUI();
        var permissionRequester = new ARPermissionRequesterUI();
        return new Node(StartupController.SceneName)
            .With(new StartupController(languageSelector, permissionRequester))
            .Containing(
                // Under both screens: the camera's panel fades out half a second before the loading screen comes,
                // and over nothing the window would go black meanwhile.
                Kit.Screen(CanvasOrder.Screen - 1, Kit.Backdrop()).Named("Backdrop"),
                languageSelector,
                permissionRequester
            );
    }
}
