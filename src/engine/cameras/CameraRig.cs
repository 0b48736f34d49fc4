namespace Vantor.Engine.Cameras;

/// <summary>A game's enabled camera sources, in the order in which they were enabled.</summary>
internal sealed class CameraRig
{
    public List<CameraSource> Sources { get; } = [];

    public CameraSource? Best()
    {
        CameraSource? best = null;
        foreach (var source in Sources)
            best = best is null || source.Priority >= best.Priority ? source : best;
        return best;
    }
}
