/*
 * Defines a ball-shaped hole by a square footprint around the node and a point test against the
 * centre stored at the last bounds computation.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>Cuts a ball out of the ground.</summary>
public sealed class SphereTerrainHole : TerrainHole, IDebugDrawable
{
    /// <summary>In metres, whatever the node's scale.</summary>
    public float Radius
    {
        get;
        set
        {
            // Only flagged here; the next Update reports it to the terrain generator, if there is
            // one.
            field = value;
            NoteResize();
        }
    } = 10f;

    public override bool InInside(Vector3 point) =>
        Vector3.DistanceSquared(point, Bounds.Center.ToVector3XZ().WithY(CenterY)) < Radius * Radius;

    public override Rect Calculate2DBounds() => Rect.Around(Node.Position.ToVector2XZ(), new Vector2(2f * Radius));

    public void DrawSelected(StatefulDebugRenderer renderer) =>
        renderer.DrawSphere(Node.Position, Radius, SelectionColor);
}
