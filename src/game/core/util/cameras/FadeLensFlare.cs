/*
 * Scales a lens flare's brightness each frame by the camera's distance, and switches the flare off
 * beyond maxDistance.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Dims the flare on its node as the main camera draws away.</summary>
public sealed class FadeLensFlare(float minDistance = 10f, float maxDistance = 100f) : Component
{
    private LensFlare _lensFlare = null!;
    private float _defaultBrightness;

    protected override void OnCreated()
    {
        _lensFlare = Node.Require<LensFlare>();
        // Scaling always starts from this stored value, so the dimming does not compound from
        // frame to frame.
        _defaultBrightness = _lensFlare.Brightness;
    }

    protected override void Update()
    {
        if (VirtualCameraHandle.Instance is not { } handle)
            return;

        var distance = Vector3.Distance(handle.Node.Position, Node.Position);
        _lensFlare.Enabled = distance <= maxDistance;
        // With the default distances, a camera 55 away gives half the brightness.
        if (_lensFlare.Enabled)
            _lensFlare.Brightness = _defaultBrightness * MathX.InverseLerp(maxDistance, minDistance, distance);
    }
}
