namespace Vantor.Game.Core;

/// <summary>Takes a decorative object away on a device whose recorded score calls for the low look.</summary>
public sealed class DisableObjectOnLowEndDevices : Component
{
    // Before any score is recorded the object stays: the first run has not been measured yet.
    protected override void OnStarted()
    {
        if (QualityManager.Instance is { HasRunBenchmark: true, BenchmarkScore: < QualityManager.NormalScore })
            Node.SetActive(false);
    }
}
