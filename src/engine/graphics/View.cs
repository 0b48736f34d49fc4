/*
 * Reads a camera's place, axes, matrix and frustum once, in the constructor, so that later moves
 * of its node do not alter them.
 */
namespace Vantor.Engine.Graphics;

/// <summary>A camera as of the moment it is drawn.</summary>
public readonly struct View
{
    private const float ReferenceFieldOfView = 50f;

    public View(Camera camera, float aspect, float detailBias = 1f)
    {
        var node = camera.Node;
        (Position, Right, Up, Forward) = (node.Position, node.Right, node.Up, node.Forward);
        WorldToClip = camera.View * camera.Projection(aspect);
        Frustum = new Frustum(WorldToClip);
        // A narrower field of view magnifies, so detail must reach further: 25 gives 2 and 100
        // gives 0.5, times the bias. Without perspective, distance does not shrink things, hence
        // infinity.
        DetailReach = camera.OrthographicSize is null
            ? detailBias * ReferenceFieldOfView / camera.FieldOfView
            : float.PositiveInfinity;
    }

    public Vector3 Position { get; }
    public Vector3 Right { get; }
    public Vector3 Up { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 WorldToClip { get; }
    public Frustum Frustum { get; }

    /// <summary>Multiplies the distances of levels of detail.</summary>
    public float DetailReach { get; init; }
}
