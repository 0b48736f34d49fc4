using Vantor.Game.Racing.Recordings;

namespace Vantor.Tests.Game.Racing.Recordings;

/// <summary>A ghost plays back between frames that are about a sixth of a second apart, never closer.</summary>
internal static class RecordingGaps
{
    public const float Least = 1f / 6f;

    public static void AssertKeptApart(VehicleRecording recording, string name)
    {
        Assert.True(recording.Length > 1, $"{name} has {recording.Length} frames");
        for (var i = 1; i < recording.Length; i++)
        {
            var gap = recording.GetFrame(i).RaceTime - recording.GetFrame(i - 1).RaceTime;
            Assert.True(gap > Least, $"{name}: frames {i - 1} and {i} are {gap:F4} s apart");
        }
    }
}
