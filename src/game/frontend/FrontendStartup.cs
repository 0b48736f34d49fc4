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

    private Regex? _trackLink;

    // A link that came while a new player was still setting up the account, opened once that is done.
    private string? _heldTrackId;

    public void OnDeeplinkReceived(string deepLink)
    {
        Log.Info($"Deeplink: {deepLink}");
        _trackLink ??= new Regex(
            Regex.Escape(SupportConfig.Instance.SiteRoot) + @"/track/(\w*)\?*(\w*=&)*",
            RegexOptions.CultureInvariant
        );
        if (_trackLink.Match(deepLink) is not { Success: true } match)
            return;
        if (BackendServices.Required.Profile.HasCompletedInitialSetup)
            FrontendUI.Required.ShowTrack(match.Groups[1].Value, instantly: true);
        else
            _heldTrackId = match.Groups[1].Value;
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
