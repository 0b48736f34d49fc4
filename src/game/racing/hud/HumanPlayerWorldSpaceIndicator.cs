using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Keeps the marker over the player's car readable from afar: it grows with its distance from the race camera, and
/// shows only while the cars wait on the grid or race.
/// </summary>
public sealed class HumanPlayerWorldSpaceIndicator : Component
{
    // Metres to the camera from which the marker keeps its size on screen.
    private const float SteadyFrom = 60f;

    // Metres between the car's middle and the marker's, at scale 0; each step of scale lifts it a metre more.
    private const float Lift = 3f;

    // From metres to the camera to the marker's scale, up to where it keeps its size.
    private static readonly Curve DistanceToScale = Curve.Linear(5f, 0.5f, SteadyFrom, 1f);

    private MeshRenderer? _marker;

    protected override void OnCreated() => _marker = Node.Get<MeshRenderer>();

    protected override void LateUpdate()
    {
        var race = RaceController.Instance;
        var isShown =
            race is { State: RaceController.RaceState.WaitingToStart or RaceController.RaceState.Racing }
            && race.Camera is not null;

        // Hidden by its renderer rather than by a scale of 0, which would leave the mesh without normals.
        _marker?.Enabled = isShown;
        if (!isShown)
            return;
        var scale = ScaleAt(Vector3.Distance(Node.Position, race!.Camera!.Node.Position));
        Node.LocalScale = new Vector3(scale);
        Node.LocalPosition = Vector3.Up * (Lift + scale);
    }

    // Seen from beside a table, the track is hundreds of metres away: beyond the curve the marker grows with distance.
    public static float ScaleAt(float distance) =>
        distance > SteadyFrom ? distance / SteadyFrom : DistanceToScale.Evaluate(distance);
}
