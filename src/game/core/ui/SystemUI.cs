/*
 * Builds one node that holds the shared screens, such as the loading screen and the message box,
 * which other code reaches through their singletons. It only assembles the tree; the parts do
 * their own work once they live in it.
 */
namespace Vantor.Game.Core.UI;

/// <summary>The interface that belongs to no scene, and lives for the whole run.</summary>
public static class SystemUI
{
    /// <summary>
    /// On a host that is not a developer's, the last three entries are null, so Containing has to
    /// accept nulls.
    /// </summary>
    public static Node Build() =>
        new Node(nameof(SystemUI))
            .With(new AndroidUICanvasBugFix())
            .Containing(
                new BackButtonUI(),
                new TutorialHandUI(),
                new TutorialUI(),
                new ToolTipUI(),
                new Vignette(),
                new Fader(),
                new ScreenWipe(),
                new LoadingScreen(),
                new MessageBoxUI(),
                new TransientErrorUI(),
                new Vantor.Game.Editor.Share.TrackShare(),
                new NetworkIssuesUI(),
                App.Current.Host.IsDeveloper ? new DevConsoleUI() : null,
                App.Current.Host.IsDeveloper ? new Garage.Capture.MultiLingualScreenshotCapture() : null,
                App.Current.Host.IsDeveloper ? new Garage.Capture.GameCaptureHelper() : null
            );
}
