using Vantor.Engine.Content;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track.World;

namespace Vantor.Game.Core.UI;

/// <summary>Covers the window with art, a tip and a progress bar while a scene loads or content downloads.</summary>
public sealed partial class LoadingScreen : SingletonBehaviour<LoadingScreen>
{
    /// <summary>The backend's last choice of art, kept so that it can show before the profile has loaded.</summary>
    public const string SplashKey = "Brisvale/LastSplashScreenImage";

    private const string ShowInstantly = "ShowInstantly";
    private const string AltrexSplash = "Altrex_2019";
    private const string NeutralSplash = "neutral";
    private const float MinimumTimeToShowFor = 2f;
    private const float FadeInTime = 0.5f;
    private const float TimeUntilDisabled = 1f;
    private const float StartingProgress = 0.1f;

    private LoadingScreenType _screenType;
    private float _timeShown;
    private Routine? _disabling;
    private Routine? _hiding;

    // Callers of a hide that a new show stopped; they still hear of the next fade-out.
    private Action _onHidden = () => { };
    private SeededTrack? _showcasedTrack;

    public enum LoadingScreenType
    {
        Race,
        ReturnToFrontend,
        Editor,
        Startup,
        FirstRun,
        Downloading,
    }

    /// <summary>Up, or coming up; false from the moment it starts to fade out.</summary>
    public bool IsShowing => IsRunning && _animator.GetBool(Animator.Visible);

    public float Progress => _loadingProgressBar.Amount;

    /// <param name="readyToLoad">Runs once the screen covers everything; never for an instant show.</param>
    public void Show(LoadingScreenType screenType, Action? readyToLoad, bool showInstantly)
    {
        _screenType = screenType;
        _disabling?.Stop();
        // A load that shows the screen again while it is up keeps its tip, which would otherwise change unread.
        if (!IsShowing)
            _loadingTipText.Text = App.Current.Random.Pick(Terms.LoadingTips);

        // A hide still waiting for the last show's minimum time belongs to that load, not this one.
        _hiding?.Stop();
        _hiding = null;
        Node.SetActive(true);
        ReportProgressDefaultText(StartingProgress);
        if (screenType == LoadingScreenType.Race)
            SetupThemedLoadingScreen();
        else
            SetupUnthemedLoadingScreen();

        SetVisible(true, showInstantly);
        _timeShown = Time.Real;
        if (showInstantly)
            return;

        After(
            Wait.Seconds(FadeInTime),
            () =>
            {
                _timeShown = Time.Real;
                readyToLoad?.Invoke();
            }
        );
    }

    public void Hide()
    {
        AnalyticsSystem.SendEvent($"load_complete_{_screenType}", Time.Real - _timeShown);
        HideThen(() => { });
    }

    /// <summary>Starts to fade out once the screen has been up for its minimum time, and calls back at that moment.</summary>
    public void HideThen(Action onHidden)
    {
        Log.Info("loading screen hide");
        _onHidden += onHidden;
        if (IsRunning)
        {
            if (_hiding is not { IsRunning: true })
                _hiding = StartRoutine(HideAfterMinimumTime());
            return;
        }

        Log.Info("already hidden");
        RunOnHidden();
    }

    public void ReportProgress(float progress) => _loadingProgressBar.Amount = progress;

    public void ReportProgress(float progress, Term text) => ReportProgress(progress, text.ToString());

    public void ReportProgress(float progress, string? text)
    {
        ReportProgress(progress);
        _loadingText.SetText(text);
    }

    public void ReportProgressDefaultText(float progress) => ReportProgress(progress, "");

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        _timeShown = Time.Real;
    }

    // Full-window pictures are too big to hold on to between loads.
    protected override void OnDisabled()
    {
        _trackPicture.Sprite = null;
        _showcasedTrack = null;
        _mainImage.LoadImage(default).Forget();
        _worldThemeImage.LoadImage(default).Forget();
    }

    private IEnumerable<Wait> HideAfterMinimumTime()
    {
        while (Time.Real - _timeShown <= MinimumTimeToShowFor)
            yield return Wait.NextFrame;

        _hiding = null;
        SetVisible(false, instantly: false);
        _disabling?.Stop();
        _disabling = After(Wait.Seconds(TimeUntilDisabled), () => Node.SetActive(false));
        RunOnHidden();
    }

    private void RunOnHidden()
    {
        var onHidden = _onHidden;
        _onHidden = () => { };
        onHidden();
    }

    private void SetVisible(bool visible, bool instantly)
    {
        _animator.SetBool(ShowInstantly, instantly);
        _animator.SetBool(Animator.Visible, visible, instantly);
    }

    private void SetupThemedLoadingScreen()
    {
        var race = GameController.Instance?.RaceSetupConfig?.RaceSetupData;
        var track = race?.TrackData;
        var theme = track?.TrackMetadata.WorldTheme ?? WorldThemeConfig.Instance.DefaultTheme;
        _worldThemeImage.LoadImage(theme.PreviewSprite).Forget();
        ShowOnly(_themedBackgroundContainer);
        ShowTrack(null);
        _raceFacts.Node.SetActive(track is not null);
        if (race is not null && track is not null)
            _raceFacts.Show(
                track.Name,
                track.TrackMetadata.TrackType,
                theme.Name,
                race.EventType,
                race.NumberOfLaps,
                race.NumberOfRacers
            );
    }

    private void SetupUnthemedLoadingScreen()
    {
        var name = SplashName();
        var art = name is "" or NeutralSplash ? null : SplashArt(name);
        ShowOnly(
            name == AltrexSplash ? _altrexLoadingScreen
            : art is null ? _neutralLoadingScreen
            : _motorsportLoadingScreen
        );
        _mainImage.LoadImage(art ?? default).Forget();
        // One track for as long as the screen stays up, however often it is shown again meanwhile.
        _showcasedTrack = art is null ? _showcasedTrack ?? App.Current.Random.Pick(SeededTrack.All) : null;
        ShowTrack(_showcasedTrack);
    }

    // The backend's choice once the profile has loaded, which is kept for the next start's first screens.
    private static string SplashName()
    {
        var preferences = App.Current.Preferences;
        if (BackendServices.Instance?.Profile is not { IsLoaded: true } profile)
            return preferences.GetString(SplashKey);

        var name = profile.Constants.LoadingScreenImageName;
        preferences.Set(SplashKey, name);
        return name;
    }

    private void ShowTrack(SeededTrack? track)
    {
        _trackPicture.Sprite = track?.LoadPicture();
        _trackShowcase.SetActive(_trackPicture.Sprite is not null);
        if (track is null)
            return;

        var about = track.Metadata;
        _trackFacts.Show(
            track.Name,
            about.TrackType,
            about.WorldThemeName,
            about.EventType,
            about.NumberOfLaps,
            about.NumberOfRacers
        );
    }

    // A splash name from outside is only ever looked up among the art that the game makes.
    private static ContentRef? SplashArt(string name)
    {
        ContentRef art = CarContent.LoadingScreens + name;
        return App.Current.Content.Exists(art) ? art : (ContentRef?)null;
    }

    private void ShowOnly(Node art)
    {
        foreach (
            var group in (Node[])
                [_themedBackgroundContainer, _neutralLoadingScreen, _motorsportLoadingScreen, _altrexLoadingScreen]
        )
            group.SetActive(group == art);
    }
}
