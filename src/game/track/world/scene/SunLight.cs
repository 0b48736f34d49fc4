namespace Vantor.Game.Track.World;

/// <summary>Keeps the sun's node far behind the camera, along the way that it shines.</summary>
public sealed class SunLight : Component
{
    private const float Distance = 5000f;

    protected override void Update()
    {
        if (VirtualCameraHandle.Instance is { } camera)
            Node.Position = camera.Node.Position - Node.Forward * Distance;
    }
}
