using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// Keeps the marker over the player's car readable from afar: it grows with its distance from the race camera, and
/// shows only while the cars wait on the grid or race.
/// </summary>
public sealed class HumanPlayerWorldSpaceIndicator : Component
{
    // From metres to the camera to the marker's scale.
    private static readonly Curve DistanceToScale = Curve.Linear(5f, 0.5f, 100f, 1f);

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
        if (isShown)
            Node.LocalScale = new Vector3(ScaleAt(Vector3.Distance(Node.Position, race!.Camera!.Node.Position)));
    }

    public static float ScaleAt(float distance) => DistanceToScale.Evaluate(distance);
}
