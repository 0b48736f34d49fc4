using Vantor.Engine.Input;
using Vantor.Game.Racing.Cameras;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Over the orbit of the track before a race: the track's name, and a full-screen button. One press shows how to
/// skip; a second skips. Left alone, it ends by itself after a few seconds.
/// </summary>
public sealed partial class IntroCameraUI : Component
{
    private const float ShowSeconds = 4f;
    private const float MaxShowTextTime = 3f;
    private const float AfterWindowSeconds = 2f;

    private Action? _onComplete;
    private int _amountOfPresses;
    private float _timeToHide;
    private float _timeToHideTapToHideMessage = float.MaxValue;
    private bool _overlayWindowOpened;
    private TrackInfoOverlayUI? _overlay;

    public bool IsShowing => Node.IsActiveSelf;

    public bool IsTapMessageShown => _animator.GetBool(Animator.Visible);
    public string TrackNameText => _trackName.PlainText;

    public void Show(bool isTutorial, Action onComplete)
    {
        _onComplete = onComplete;
        Node.SetActive(true);
        _amountOfPresses = 0;
        _timeToHide = Time.Game + ShowSeconds;
        _animator.SetBool(Animator.Visible, false, instant: true);
        // A published track's name is its maker's words, shown as they stand.
        _trackName.Text = RichText.Literal(RaceController.Instance?.TrackName ?? "");
        TrackIntroCamera.Instance?.Play();

        // A published track names its maker in an overlay of its own, which can open the maker's profile.
        _overlayWindowOpened = false;
        _overlay =
            isTutorial ? null
            : TrackInfoOverlayUI.Instance is { TrackData: not null } overlay ? overlay
            : null;
        _trackInfo.SetActive(!isTutorial && _overlay is null);
        if (_overlay is not null)
        {
            _overlay.Show();
            _overlay.OnWindowOpened -= OnOverlayWindowOpened;
            _overlay.OnWindowOpened += OnOverlayWindowOpened;
        }
    }

    public void SkipIntro()
    {
        _amountOfPresses++;
        if (_amountOfPresses == 1)
        {
            _animator.SetBool(Animator.Visible, true);
            _timeToHideTapToHideMessage = Time.Game + MaxShowTextTime;
        }
        else if (_amountOfPresses == 2)
            Hide();
    }

    /// <summary>Ends the overlay and the orbit; the completion runs once.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        TrackIntroCamera.Instance?.Stop();
        if (_overlay is not null)
        {
            _overlay.OnWindowOpened -= OnOverlayWindowOpened;
            _overlay.Hide();
            _overlay = null;
        }
        Callbacks.CallOnce(ref _onComplete);
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        // The overlay's few seconds begin once the loading screen has gone.
        if (LoadingScreen.Instance is { IsShowing: true })
            _timeToHide = Time.Game + ShowSeconds;
        if (App.Current.Input.TakePress(Key.Enter))
            SkipIntro();
        if (Time.Game >= _timeToHideTapToHideMessage)
        {
            _animator.SetBool(Animator.Visible, false);
            _timeToHideTapToHideMessage = float.MaxValue;
        }
        if (Node.IsActiveSelf && Time.Game >= _timeToHide && !_overlayWindowOpened)
            Hide();
    }

    // While the maker's profile is open the intro waits, and it ends a little after the profile closes.
    private void OnOverlayWindowOpened(bool opened)
    {
        _overlayWindowOpened = opened;
        if (!opened)
            _timeToHide = Time.Game + AfterWindowSeconds;
    }
}
