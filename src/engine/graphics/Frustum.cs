using System.Runtime.CompilerServices;

namespace Vantor.Engine.Graphics;

/// <summary>The six planes around what a projection shows.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Vector4> _planes;

    /// <param name="worldToClip">To a space that runs from -w to w along each axis.</param>
    public Frustum(in Matrix4x4 worldToClip)
    {
        var axes = Matrix4x4.Transpose(worldToClip);
        for (var i = 0; i < 3; i++)
        {
            _planes[2 * i] = axes.W + axes[i];
            _planes[2 * i + 1] = axes.W - axes[i];
        }
    }

    /// <summary>May also be true of a box just outside a corner.</summary>
    public bool Touches(in Bounds bounds)
    {
        var center = new Vector4(bounds.Center, 1f);
        var extents = new Vector4(bounds.Extents, 0f);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f)
                return false;
        }
        return !bounds.IsEmpty;
    }
}
