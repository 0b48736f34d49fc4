using System.Diagnostics;
using SDL;

namespace Vantor.Desktop.Windowing;

/// <summary>Holds frames to a rate that the display shows evenly.</summary>
public sealed class FramePacer
{
    // A little early, so that where the display's own beat holds frames back too, no beat is missed.
    private const double Earliness = 0.995;

    // Lets a 59.94 Hz display count as showing 30 frames a second evenly.
    private const float Tolerance = 1.01f;

    private long _due;

    /// <summary>The lowest whole fraction of the refresh rate that reaches the target.</summary>
    public static float EvenRate(int target, float refreshRate) =>
        refreshRate / Math.Max(MathX.FloorToInt(refreshRate * Tolerance / target), 1);

    /// <param name="target">Frames a second; 0 never waits.</param>
    public void WaitForNextFrame(int target, float refreshRate)
    {
        if (target <= 0)
            return;

        var now = Stopwatch.GetTimestamp();
        if (now < _due)
            SDL3.SDL_DelayPrecise((ulong)Stopwatch.GetElapsedTime(now, _due).TotalNanoseconds);
        _due = Math.Max(_due, now) + (long)(Stopwatch.Frequency * Earliness / EvenRate(target, refreshRate));
    }
}
