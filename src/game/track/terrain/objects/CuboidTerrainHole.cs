/*
 * Tests points against a box that turns and scales with its node, and gives the box's footprint
 * for finding the sectors it touches.
 */
namespace Vantor.Game.Track.Terrain;

/// <summary>Cuts a box out of the ground.</summary>
public sealed class CuboidTerrainHole : TerrainHole, IDebugDrawable
{
    /// <summary>In the node's own space.</summary>
    public Vector3 Size
    {
        get;
        set
        {
            // Stored before NoteResize, so that whatever reads Size from there sees the new value.
            // The initial Vector3.One bypasses this setter.
            field = value;
            NoteResize();
        }
    } = Vector3.One;

    public override bool InInside(Vector3 point) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Vector3.Transform(point, WorldToLocal)), Size / 2f);

    public override Rect Calculate2DBounds() => FootprintOf(Size);

    public void DrawSelected(StatefulDebugRenderer renderer)
    {
        // Two outlines: the box as it is turned, and its unrotated 2D bounds.
        const StatefulDebugRenderer.FillMode outline = StatefulDebugRenderer.FillMode.OUTLINE;
        renderer.DrawCuboid(Node.Position, Node.Rotation, Size * Node.Scale / 2f, SelectionColor, outline);
        renderer.DrawCuboid(
            Bounds.Center.ToVector3XZ(),
            Quaternion.Identity,
            Bounds.Size.ToVector3XZ() / 2f,
            Color.White.Darker(0.5f),
            outline
        );
    }
}
