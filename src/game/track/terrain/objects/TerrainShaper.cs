namespace Vantor.Game.Track.Terrain;

/// <summary>What terrain objects and holes share: a footprint that ignores jitter, and an eye on their node.</summary>
public abstract class TerrainShaper : Component, ITerrainBaseObject
{
    private const float SmallestChange = 0.01f;

    private int _seenTransformVersion;

    public event EventHandler? BoundsChanged;

    /// <summary>In world x and z.</summary>
    public Rect Bounds { get; private set; }

    public float CenterY { get; private set; }

    protected TerrainGenerator? TerrainGenerator { get; set; }

    /// <summary>As of the last bounds computation, so that sampling needs no node and can run on any thread.</summary>
    protected Matrix4x4 WorldToLocal { get; private set; }

    /// <summary>Whether the node may have moved since this was last asked.</summary>
    protected bool TakeTransformChange()
    {
        var seen = _seenTransformVersion;
        _seenTransformVersion = Node.TransformVersion;
        return seen != _seenTransformVersion;
    }

    /// <summary>The footprint of a box around the node's origin.</summary>
    protected Rect FootprintOf(Vector3 localSize)
    {
        var box = Engine.Maths.Bounds.Around(Vector3.Zero, localSize).Transformed(Node.WorldMatrix);
        return new Rect(box.Min.X, box.Min.Z, box.Size.X, box.Size.Z);
    }

    protected void TakePlace(Rect footprint)
    {
        CenterY = Node.Position.Y;
        Matrix4x4.Invert(Node.WorldMatrix, out var worldToLocal);
        WorldToLocal = worldToLocal;

        var change = Vector2.Max(Vector2.Abs(footprint.Min - Bounds.Min), Vector2.Abs(footprint.Size - Bounds.Size));
        if (change is { X: <= SmallestChange, Y: <= SmallestChange })
            return;

        Bounds = footprint;
        BoundsChanged?.Invoke(this, EventArgs.Empty);
    }
}
