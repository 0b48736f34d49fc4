/*
 * Finds the ground under a pillar and stretches the pillar's column and foot to reach it.
 * CanSupportBePlaced probes downwards and records the ground height, which SetVisibility then
 * uses, so the probe or a loaded save must come first. Saving keeps that height, so loading
 * restores the pillar without probing again.
 */
using Vantor.Engine.Physics;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Track.Layout;

/// <summary>A pillar that stretches from its node down to the ground. The node's units must be metres.</summary>
public sealed class TrackPieceSupport : TrackPieceSupportBase
{
    private const float Reach = 200f;
    private const float ProbeDrop = 0.15f;
    private const float ProbeHalfHeight = 0.1f;

    private float _lastGroundHeight;

    /// <summary>The column: one unit high, and centred on its own node.</summary>
    public Node? MiddlePiece { get; init; }
    public Node? BottomPiece { get; init; }

    /// <summary>Metres across and along the road.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    public override void SetVisibility(bool visible)
    {
        base.SetVisibility(visible);
        if (visible)
            StretchToGround();
    }

    public override bool CanSupportBePlaced(LayerMask layerMask, LayerMask groundLayerMask)
    {
        var physics = PhysicsWorld.Current;
        var down = new Ray(Node.Position + Vector3.Down * ProbeDrop, Vector3.Down);
        var halfExtents = new Vector3(Size.X / 2f, ProbeHalfHeight, Size.Y / 2f);
        // The box has the pillar's cross-section, so anything that would touch its side counts,
        // not only what lies under its centre. The first hit must be ground; a refusal leaves the
        // recorded height as it was.
        var hitsAnything = physics.BoxCast(down, halfExtents, Node.Rotation, Reach, layerMask, out var first);
        if (hitsAnything && !groundLayerMask.Contains(first.Collider.Node.Layer))
            return false;

        // Height 0 stands in when nothing is hit, or when the box touches ground that the central
        // ray misses.
        _lastGroundHeight =
            hitsAnything && physics.Raycast(down, Reach, groundLayerMask, out var ground) ? ground.Point.Y : 0f;
        return true;
    }

    public override TrackPieceSupportSave Serialize() =>
        new() { IsVisible = IsVisible, GroundHeight = _lastGroundHeight };

    public override void Deserialize(TrackPieceSupportSave save)
    {
        // Set before the visibility, because showing the pillar stretches it at once.
        _lastGroundHeight = save.GroundHeight;
        SetVisibility(save.IsVisible);
    }

    private void StretchToGround()
    {
        // A node at 12 over ground at 2 gives a height of 10: the centred column is scaled to 10
        // and moved down 5, so it spans exactly that gap.
        var height = Node.Position.Y - _lastGroundHeight;
        BottomPiece?.Position = Node.Position.WithY(_lastGroundHeight);
        MiddlePiece?.LocalScale = MiddlePiece.LocalScale.WithY(height);
        MiddlePiece?.LocalPosition = Vector3.Down * height / 2f;
    }
}
