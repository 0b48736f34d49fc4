/*
 * Runs two routines from activation: one replaces the current inputs phase by phase, the other
 * drains the progress ring over the same total time. The manoeuvre ends by calling Cancel, which
 * switches the toggle off and so leads to Deactivated, where both routines stop and the ring is
 * cleared.
 */
namespace Vantor.Game.Remote;

/// <summary>Reverses, swings the nose round while still reversing, then drives off the other way, and ends by itself.</summary>
public sealed class JTurnTrick(Fill progressImage) : Trick
{
    private readonly Fill _progressImage = progressImage;
    private RemoteControlInputs _currentInputs = new();
    private Routine? _manoeuvre;
    private Routine? _progress;

    /// <summary>Seconds of each phase.</summary>
    public float ReverseTime { get; init; } = 0.5f;

    public float SteerTime { get; init; } = 0.5f;
    public float ForwardsTime { get; init; } = 0.5f;

    public override RemoteControlInputs GetRemoteControlInputs() => _currentInputs;

    protected override void Activated()
    {
        _manoeuvre = StartRoutine(Manoeuvre());
        _progress = StartRoutine(Progress());
    }

    protected override void Deactivated()
    {
        _manoeuvre?.Stop();
        _progress?.Stop();
        _progressImage.Amount = 0f;
    }

    private IEnumerable<Wait> Manoeuvre()
    {
        _currentInputs = new RemoteControlInputs { Backwards = true };
        yield return Wait.Seconds(ReverseTime);
        // Only Left is added, so Backwards stays set and the car turns in reverse.
        _currentInputs = _currentInputs with { Left = true };
        yield return Wait.Seconds(SteerTime);
        _currentInputs = new RemoteControlInputs { Forwards = true };
        yield return Wait.Seconds(ForwardsTime);
        Cancel();
    }

    private IEnumerable<Wait> Progress()
    {
        var total = ReverseTime + SteerTime + ForwardsTime;
        for (var elapsed = 0f; elapsed <= total; elapsed += Time.Delta)
        {
            // With the default times the total is 1.5 s, so at 0.75 s the ring stands at 1 - 0.75
            // / 1.5 = 0.5.
            _progressImage.Amount = 1f - elapsed / total;
            yield return Wait.NextFrame;
        }
    }
}
