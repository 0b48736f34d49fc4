using Vantor.Engine.Cameras;

namespace Vantor.Engine.Animation;

/// <summary>Takes over the <see cref="CameraBrain"/> that it is bound to, and goes from shot to shot.</summary>
/// <param name="shots">In order of time; each lasts until the next. Keep their cameras disabled, or they also compete by priority.</param>
public sealed class CameraTrack(string name, params CameraTrack.Shot[] shots) : SequenceTrack(name)
{
    protected internal override void Show(float time, object? target)
    {
        if (target is not CameraBrain brain)
            return;

        var (previous, current) = (default(Shot), default(Shot));
        foreach (var shot in shots)
        {
            if (shot.Start <= time)
                (previous, current) = (current, shot);
        }

        var blended = current.Start + current.BlendSeconds;
        brain.Direct(
            this,
            previous.Camera,
            current.Camera,
            time >= blended ? 1f : MathX.SmoothStep(current.Start, blended, time)
        );
    }

    protected internal override void Release(object? target) => (target as CameraBrain)?.Release(this);

    /// <param name="Camera">Null hands the view back to the brain's own choice.</param>
    public readonly record struct Shot(float Start, CameraSource? Camera, float BlendSeconds = 0f);
}
