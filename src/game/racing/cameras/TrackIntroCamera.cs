using Vantor.Engine.Cameras;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game.Racing.Cameras;

/// <summary>Circles high round a built track: before a race, behind the results, and in the front end's preview.</summary>
public sealed class TrackIntroCamera : SingletonBehaviour<TrackIntroCamera>
{
    // Above the usual chase cameras and trackside cameras.
    private const int OrbitPriority = 20;

    // Metres kept between the orbit and a hill beyond the track that rises to its height.
    private const float GroundClearance = 8f;

    private readonly VirtualCamera _orbitVirtualCamera = new() { Priority = OrbitPriority, Enabled = false };
    private Bounds _bounds;
    private TrackTypeConfig.IntroCameraConfigData _cameraConfig = new();
    private float _speedMultiplier = 1f;
    private float _currentAngle;
    private bool _isOrbiting;

    /// <summary>Where it looks, each physics step.</summary>
    public Vector3 LookAtPoint { get; private set; }

    public bool IsOrbiting => _isOrbiting;

    public void Setup(TrackTypeConfig trackTypeConfig, Bounds bounds) =>
        (_bounds, _cameraConfig) = (bounds, trackTypeConfig.IntroCameraConfig);

    public void Play()
    {
        (_speedMultiplier, _isOrbiting) = (1f, true);
        _orbitVirtualCamera.Enabled = true;
        Node.SetActive(true);
        Place();
        SetFar(close: false, instant: true);
    }

    /// <summary>Starts from the side of the track on which this point lies.</summary>
    public void Play(Vector3 startPosition)
    {
        _currentAngle = AngleFromNorth(startPosition - _bounds.Center);
        Play();
    }

    /// <summary>Starts on the side that this view faces.</summary>
    public void Play(Quaternion rotation)
    {
        _currentAngle = AngleFromNorth(rotation * Vector3.Forward);
        Play();
    }

    public void Pause() => _speedMultiplier = 0f;

    public void Stop()
    {
        if (!_isOrbiting)
            return;
        _isOrbiting = false;
        _orbitVirtualCamera.Enabled = false;
        SetFar(close: true, instant: false);
    }

    protected override IHasNode? Build()
    {
        Node.Add(_orbitVirtualCamera);
        return null;
    }

    protected override void Update()
    {
        if (_isOrbiting)
            _currentAngle += _speedMultiplier * _cameraConfig.IdleSpeed * Time.Delta * MathX.DegreesToRadians;
    }

    protected override void PhysicsStep()
    {
        if (_isOrbiting)
            Place();
    }

    // The angle is measured from +z, but the placement takes the cosine on x: so a camera due north starts due east.
    private static float AngleFromNorth(Vector3 direction)
    {
        var flat = new Vector2(direction.X, direction.Z);
        return flat.LengthSquared() < 1e-6f ? 0f : MathF.Acos(Math.Clamp(flat.Normalized.Y, -1f, 1f));
    }

    private void Place()
    {
        var (centre, extents) = (_bounds.Center, _bounds.Size / 2f);
        var (cos, sin) = (MathF.Cos(_currentAngle), MathF.Sin(_currentAngle));
        var (x, z) = (
            centre.X + cos * (_cameraConfig.RadiusExtension + extents.X),
            centre.Z + sin * (_cameraConfig.RadiusExtension + extents.Z)
        );
        var height = MathF.Max(
            centre.Y + extents.Y + _cameraConfig.VerticalOffset,
            GroundHeightAt(x, z) + GroundClearance
        );
        var position = new Vector3(x, height, z);
        LookAtPoint = new Vector3(
            centre.X + cos * (_cameraConfig.LookAtRadius + extents.X),
            centre.Y,
            centre.Z + sin * (_cameraConfig.LookAtRadius + extents.Z)
        );
        _orbitVirtualCamera.Node.SetPose(position, Quaternion.LookAlong(LookAtPoint - position, Vector3.Up));
        _orbitVirtualCamera.UpdateState(seconds: null);
    }

    private static float GroundHeightAt(float x, float z) =>
        TrackEnvironment.Instance?.TerrainGenerator is { Node.IsActive: true } terrain
        && terrain.GetSectorForPosition(new Vector2(x, z)) is { } sector
            ? sector.GetHeightAt(new Vector2(x, z), out _)
            : float.NegativeInfinity;

    private static void SetFar(bool close, bool instant)
    {
        if (TrackEnvironment.Instance is { } environment && TrackLayout.Instance is { } layout)
            environment.SetFogAndShadowDistance(layout.TrackTypeConfig, close, instant);
    }
}
