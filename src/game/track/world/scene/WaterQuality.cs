using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Editor;

namespace Vantor.Game.Track.World;

/// <summary>Swaps the sea on its node for a plainer one, on machines that need the time for racing.</summary>
public sealed class WaterQuality(Material lowEndWater) : SingletonBehaviour<WaterQuality>
{
    private Material? _highEndWater;

    public void ToggleLowQualityWater(bool lowQuality)
    {
        if (QualityManager.Instance is { HasRunBenchmark: true, BenchmarkScore: > QualityManager.NormalScore })
            return;

        var surface = Node.Require<MeshRenderer>();
        _highEndWater ??= surface.Material;
        Log.Info(lowQuality ? "Enabling low quality water" : "Disabling low quality water");
        surface.Material = lowQuality ? lowEndWater : _highEndWater;
    }

    protected override void OnStarted()
    {
        if (TrackEditor.Instance is null)
            ToggleLowQualityWater(true);
    }
}
