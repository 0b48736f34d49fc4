using System.CommandLine;

namespace Vantor.Tools.Bench;

/// <summary>The benchmarks. The last line that each prints is one JSON object.</summary>
public static class BenchCommand
{
    public static Command Create() =>
        new("bench", "Measure one part of the game")
        {
            ServerBench.Create(),
            TrackBench.Create(),
            SimBench.Create(),
            FrameBench.Create(),
            StartBench.Create(),
            EditorBench.Create(),
            SocialBench.Create(),
        };
}
