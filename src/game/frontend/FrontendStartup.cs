using System.Text.RegularExpressions;
using Vantor.Engine.Devices;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Frontend;

/// <summary>
/// Brings the menu up: the garage and the world beside it, the front end's pace, then the interface once the player
/// is signed in. From then on it opens the tracks that links point at.
/// </summary>
public sealed class FrontendStartup : Component
{
    private const float FrontendPhysicsStep = 1f / 15f;
    private const int LowQualityFrameRate = 30;
    private const int FrameRate = 45;

    private static readonly string[] AdditiveScenes = [GarageScene.Name, MainScene.Name];

    // A link that came while a new player was still setting up the account, opened once that is done.
    private string? _heldTrackId;

    public void OnDeeplinkReceived(string deepLink)
    {
        Log.Info($"Deeplink: {deepLink}");
        if (TrackIdInLink(deepLink, SupportConfig.Instance.SiteRoot) is not { } trackId)
            return;
        if (BackendServices.Required.Profile.HasCompletedInitialSetup)
            FrontendUI.Required.ShowTrack(trackId, instantly: true);
        else
            _heldTrackId = trackId;
    }

    /// <summary>
    /// The short id of the first track share link anywhere in the text: the site's root, "/track/", the id, and the
    /// query that says who shared it from where, which is not needed here. Null when the text holds no such link; an
    /// empty id when the link stops after "/track/".
    /// </summary>
    public static string? TrackIdInLink(string text, string siteRoot)
    {
        var match = Regex.Match(
            text,
            Regex.Escape(siteRoot) + @"/track/(\w*)\?*([\w=&]*)",
            RegexOptions.CultureInvariant
        );
        return match.Success ? match.Groups[1].Value : null;
    }

    protected override void Update()
    {
        if (_heldTrackId is not { } trackId || !BackendServices.Required.Profile.HasCompletedInitialSetup)
            return;
        _heldTrackId = null;
        FrontendUI.Required.ShowTrack(trackId, instantly: true);
    }

    protected override void OnStarted() => Begin().Forget();

    protected override void OnDestroyed() => App.Current.Get<DeepLinks>().StopListening(OnDeeplinkReceived);

    private async Task Begin()
    {
        App.Current.Clock.PhysicsStep = FrontendPhysicsStep;
        // First, so that the menu can be opened on its own too: the garage's boards need the brands.
        await GlobalStartup.Initialise();
        var added = false;
        foreach (var scene in AdditiveScenes)
        {
            if (App.Current.Scenes.IsLoaded(scene))
                continue;
            await App.Current.Scenes.LoadAdditive(scene);
            added = true;
        }

        if (added)
            await Wait.NextFrame;
        QualityManager.Required.ActiveInGarageQualityMode();
        App.Current.Host.Window.TargetFrameRate = QualityManager.Required.IsLowQualityModeActive
            ? LowQualityFrameRate
            : FrameRate;
        await Wait.Until(() => GarageEnvironmentController.Instance is not null && TrackLayout.Instance is not null);
        BackendServices.Required.WaitForLoginToComplete(LoginComplete);
    }

    private void LoginComplete()
    {
        Remote.RemoteControlBackend.Current = new Remote.BackendRemoteControl(BackendServices.Required);
        ProfileUI.Required.Setup(BackendServices.Required.Profile);
        FrontendUI.Required.Setup().Forget();
        LoadingScreen.Required.Hide();
        App.Current.Get<DeepLinks>().Listen(OnDeeplinkReceived);
    }
}
