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

    private Action? _onComplete;
    private int _amountOfPresses;
    private float _timeToHide;
    private float _timeToHideTapToHideMessage = float.MaxValue;

    public bool IsShowing => Node.IsActiveSelf;

    public bool IsTapMessageShown => _animator.GetBool(Animator.Visible);

    public void Show(bool isTutorial, Action onComplete)
    {
        _onComplete = onComplete;
        Node.SetActive(true);
        _amountOfPresses = 0;
        _timeToHide = Time.Game + ShowSeconds;
        _animator.SetBool(Animator.Visible, false, instant: true);
        _trackName.Text = RaceController.Instance?.TrackName ?? "";
        _trackInfo.SetActive(!isTutorial);
        TrackIntroCamera.Instance?.Play();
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
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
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
        if (Node.IsActiveSelf && Time.Game >= _timeToHide)
            Hide();
    }
}
