namespace Vantor.Engine.Animation;

/// <summary>One-off motions, run as routines: they stop when their owner's node goes inactive.</summary>
public static class Tweens
{
    /// <summary>Plays a motion from 0 to 1, by default in game time and easing out.</summary>
    public static Routine Tween(
        this Component owner,
        float seconds,
        Motion motion,
        Action? onComplete = null,
        Easing? ease = null,
        bool realTime = false
    )
    {
        return owner.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += realTime ? Time.RealDelta : Time.Delta)
            {
                motion((ease ?? Ease.Out)(elapsed / seconds));
                yield return Wait.NextFrame;
            }
            motion((ease ?? Ease.Out)(1f));
            onComplete?.Invoke();
        }
    }
}
