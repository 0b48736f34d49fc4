using Vantor.Game.Core;

namespace Vantor.Game.Garage;

/// <summary>
/// Scanning tips that fade in and out one after another under the room's hint, after a pause for the player to try
/// by themselves. The cycle starts again each time the tips are shown.
/// </summary>
public sealed class ARTipsFading(Label subtip, IReadOnlyList<Term> scanningTips) : Component
{
    private const float FirstPause = 5f;
    private const float Fade = 0.5f;
    private const float Shown = 3f;
    private const float Between = 0.2f;

    private ARManager.ScanningState _state;

    /// <summary>Tips help only while a surface is being looked for; the cycle keeps its place meanwhile.</summary>
    public void _moveTips(ARManager.ScanningState state) => _state = state;

    protected override void OnEnabled() => StartRoutine(Cycle());

    protected override void OnDisabled() => StopRoutines();

    private IEnumerable<Wait> Cycle()
    {
        subtip.Text = "";
        subtip.Node.Rect.Alpha = 0f;
        yield return Wait.RealSeconds(FirstPause);
        while (scanningTips.Count > 0)
        {
            foreach (var tip in scanningTips)
            {
                subtip.Text = tip;
                foreach (var step in FadeTo(1f))
                    yield return step;
                yield return Wait.RealSeconds(Shown);
                foreach (var step in FadeTo(0f))
                    yield return step;
                yield return Wait.RealSeconds(Between);
            }
        }
    }

    private IEnumerable<Wait> FadeTo(float alpha)
    {
        var from = subtip.Node.Rect.Alpha;
        for (var time = 0f; time < Fade; time += Time.RealDelta)
        {
            subtip.Node.Rect.Alpha = MathX.Lerp(from, alpha, time / Fade) * Presence;
            yield return Wait.NextFrame;
        }
        subtip.Node.Rect.Alpha = alpha * Presence;
    }

    private float Presence => _state is ARManager.ScanningState.ObjectPlaced ? 0f : 1f;
}
