using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.World;

/// <summary>
/// The two views of a start line that a track's pictures are taken from, and where cars stand in them. The positions
/// are those of the front row of a start piece that has not been moved from the origin.
/// </summary>
public sealed class FrontendStartLineCameras : Component
{
    private const float FieldOfView = 55f;

    private static readonly Vector3 Pole = new(-3.15f, 4.5f, 15.75f);
    private static readonly Vector3 BesidePole = Pole with { X = -Pole.X };

    public Camera SpawnPoint0Camera { get; } = View(Pole + new Vector3(5.2f, 2f, 7f), Pole);
    public Camera FriendlyRaceCamera { get; } = View(BesidePole + new Vector3(-1f, 2.6f, 11.5f), Pole with { X = 0f });
    public Node SpawnPoint0Position { get; } = Stand(Pole);
    public Node FriendlyRacePlayerPosition { get; } = Stand(Pole);
    public Node FriendlyRaceOpponentPosition { get; } = Stand(BesidePole);
    public int CaptureWidth { get; init; } = 1500;
    public int CaptureHeight { get; init; } = 1500;

    /// <summary>Wakes the rig with neither view live; the front end then enables the virtual camera that it wants.</summary>
    public void SetupCamerasForFrontend()
    {
        Node.SetActive(true);
        SpawnPoint0Camera.Enabled = FriendlyRaceCamera.Enabled = false;
        foreach (var virtualCamera in Node.GetInTree<VirtualCamera>())
            virtualCamera.Enabled = false;
    }

    protected override IHasNode Build() =>
        new Node("Rig").Containing(
            SpawnPoint0Camera,
            FriendlyRaceCamera,
            SpawnPoint0Position,
            FriendlyRacePlayerPosition,
            FriendlyRaceOpponentPosition
        );

    protected override void OnCreated() => Node.SetActive(false);

    private static Camera View(Vector3 from, Vector3 car) =>
        new Camera { FieldOfView = FieldOfView, Enabled = false }
            .At(from, Quaternion.LookAlong(car + Vector3.Up - from))
            .Containing(new VirtualCamera { FieldOfView = FieldOfView, Enabled = false });

    // A showroom spawn point turns itself a quarter to the left of this, which is down the road.
    private static Node Stand(Vector3 position) => new Node("Stand").At(position, Quaternion.Euler(0f, 90f, 0f));
}
