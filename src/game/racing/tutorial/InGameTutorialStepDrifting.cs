using Vantor.Game.Racing.Controls;

namespace Vantor.Game.Racing;

/// <summary>
/// At a tight bend, slows time and lights up the brake, with which an arcade car drifts. The overlay holds back
/// every press but those on the brake, which a proxy over it passes on to the real button.
/// </summary>
public sealed partial class InGameTutorialStepDrifting : InGameTutorialStep
{
    private const float Patience = 4f;

    private InputButton? _brakeButton;
    private Routine? _wait;

    public bool IsHintShown => _animator.GetBool(Animator.Visible);

    public override void StartStep(Action onStepComplete)
    {
        _brakeButton = DrivingUI.Instance?.BrakeButton;
        if (_brakeButton is null or { IsDown: true })
            return;

        Node.SetActive(true);
        SlowDownTime();
        _wait = StartRoutine(WaitForBrake(_brakeButton));
        _focus.Setup(_brakeButton.Node.Rect);
        CoverWithProxy(_brakeButton);
        _animator.SetBool(Animator.Visible, true);
    }

    public override void Reset()
    {
        _wait?.Stop();
        Node.SetActive(false);
        SpeedUpTimeInstantly();
    }

    protected override void OnCreated() => Node.SetActive(false);

    // Real time, as the game runs slowly meanwhile.
    protected override void Update() =>
        _focus.Alpha = MathX.MoveTowards(_focus.Alpha, IsHintShown ? 1f : 0f, 4f * Time.RealDelta);

    private void CoverWithProxy(InputButton brake)
    {
        var area = brake.Node.Rect.OnCanvas;
        var corner = _overlay.Rect.ToLocal(area.Min);
        _proxy.Align(Anchor.TopLeft, corner.X, corner.Y).Size(area.Width, area.Height);
        _proxy.Setup(brake, onDown: SpeedUpTime, onUp: PutAway);
    }

    // Letting go of the brake ends the hint at once, whatever the wait had got to.
    private void PutAway()
    {
        _wait?.Stop();
        _animator.SetBool(Animator.Visible, false);
    }

    private IEnumerable<Wait> WaitForBrake(InputButton brake)
    {
        for (var until = Time.Real + Patience; !brake.IsDown && Time.Real < until; )
            yield return Wait.NextFrame;
        SpeedUpTime();
        while (brake.IsDown)
            yield return Wait.NextFrame;
        _animator.SetBool(Animator.Visible, false);
    }
}
