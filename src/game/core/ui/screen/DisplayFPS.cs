/*
 * Measures the frame rate over half-second spans and shows it above the window's target rate.
 * Enabling it starts the endless routine that does the measuring.
 */
namespace Vantor.Game.Core.UI;

/// <summary>A frame-rate label. It removes itself from any game but a developer's.</summary>
public sealed class DisplayFPS : Component
{
    private const float Interval = 0.5f;

    private readonly Label _text = Kit.Caption().Lines(2).Aligned(1f, 1f).Colored(Theme.Text).Shadowed();

    public int FramesPerSec { get; set; }

    protected override Label Build() => _text;

    protected override void OnCreated()
    {
        if (!App.Current.Host.IsDeveloper)
            Node.Destroy();
    }

    protected override void OnEnabled() => StartRoutine(Measure());

    private IEnumerable<Wait> Measure()
    {
        while (true)
        {
            var (frame, time) = (Time.Frame, Time.Real);
            yield return Wait.Seconds(Interval);
            // Divides by the time that really passed, since a wait can overrun Interval: 30 frames
            // in 0.5 s give 60, in 0.6 s 50.
            FramesPerSec = MathX.RoundToInt((Time.Frame - frame) / (Time.Real - time));
            _text.Text = $"{FramesPerSec} fps\n(max: {App.Current.Host.Window.TargetFrameRate})";
        }
    }
}
