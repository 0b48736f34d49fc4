using Vantor.Engine.Physics;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.Placement;

/// <summary>
/// The probe on a piece's collision copy. A test asks the physics world directly, on each of the frames that it runs,
/// whether the copy overlaps any other piece's room, so that the verdict does not depend on physics steps falling in
/// between. It is handed to the controller on the third frame after the test began.
/// </summary>
public sealed class WorldPieceEditorCollision : Component
{
    // The verdict is given on the first frame after this one.
    private const int FramesToTest = 2;

    private static readonly LayerMask PieceRooms = LayerMask.Of(
        Layers.EditorPlacement,
        Layers.EditorDecorationPlacement
    );

    private readonly List<Collider> _found = [];
    private bool _isTesting;

    public required WorldPieceEditorController WorldPieceEditorController { get; init; }
    public required WorldPiece WorldPiece { get; init; }

    /// <summary>The placement colliders of the copy.</summary>
    public IReadOnlyList<ConvexCollider> Colliders { get; set; } = [];

    /// <summary>The running verdict of the test: cleared by any overlap.</summary>
    public bool IsValidPlacement { get; private set; }
    public long FrameToSetValidity { get; private set; }
    public bool IsTesting => _isTesting;

    public void RetestPlacementValidity()
    {
        _isTesting = true;
        FrameToSetValidity = Time.Frame + FramesToTest;
        IsValidPlacement = true;
    }

    protected override void Update()
    {
        if (!_isTesting)
            return;

        IsValidPlacement &= !OverlapsAnotherPiece();
        if (Time.Frame <= FrameToSetValidity)
            return;

        _isTesting = false;
        WorldPieceEditorController.IsValidPlacement = IsValidPlacement;
    }

    private bool OverlapsAnotherPiece()
    {
        // A tutorial marker may stand on the road, but not on another decoration.
        var layers = WorldPiece.Config is { IsTutorialPiece: true }
            ? LayerMask.Of(Layers.EditorDecorationPlacement)
            : PieceRooms;
        var physics = PhysicsWorld.Current;
        foreach (var collider in Colliders)
        {
            if (!collider.Node.IsActive)
                continue;

            _found.Clear();
            if (!physics.Overlaps(collider, layers, _found))
                continue;

            foreach (var other in _found)
            {
                if (!other.Node.IsWithin(Node))
                    return true;
            }
        }
        return false;
    }
}
