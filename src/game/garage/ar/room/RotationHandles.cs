/*
 * Builds a flat ring with four arrows, all sharing one unlit, see-through material and casting no
 * shadows. It only makes the nodes; placing them around a car and turning it are left to the
 * caller.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>A glowing ring on the ground around the car, with arrows along it, that shows it can be turned.</summary>
public static class RotationHandles
{
    /// <summary>
    /// Used for the ring and for the arrows' distance alike, which keeps the arrows on the ring
    /// when it changes.
    /// </summary>
    private const float Radius = 2.7f;
    private const int Arrows = 4;

    private static readonly Material Glow = new()
    {
        Color = Theme.Accent,
        Glow = 0.8f,
        Shading = Shading.Unlit,
        Blending = Blending.Transparent,
    };

    public static Node Build()
    {
        var handles = new Node("Rotation handles").Containing(
            new Node("Ring").At(Vector3.Up * 0.02f).With(Renderer(Shapes.Torus(Radius, 0.035f, 72, 8)))
        );
        for (var i = 0; i < Arrows; i++)
        {
            // Gives 45, 135, 225 and 315 degrees, so the arrows sit between the axes.
            var around = Quaternion.Euler(0f, 360f * i / Arrows + 45f, 0f);
            var tip = Shapes.Cone(0.16f, 0.4f, 3);
            // The inner turn of -90 degrees tips the upright cone onto its side, along the ring's
            // tangent; the outer one carries it round, so all arrows point the same way about the
            // circle.
            handles.Containing(
                new Node("Arrow")
                    .At(around * new Vector3(0f, 0.05f, Radius), around * Quaternion.Euler(0f, 0f, -90f))
                    .With(Renderer(tip))
            );
        }
        return handles;
    }

    private static MeshRenderer Renderer(Mesh mesh) => new(mesh, Glow) { CastsShadow = false };
}
