namespace Vantor.Engine.Scenes;

public sealed partial class Node
{
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _isTransformStale = true;
    private int _transformVersion;

    /// <summary>Raised by the first move since the world transform was last read. Handlers must not read it.</summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed()._worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Parent.Rotation.Inverted * value);
    }

    /// <summary>The product of the scales from the root down; exact unless a scaled parent's child is turned.</summary>
    public Vector3 Scale => LocalScale * (Parent?.Scale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;
    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>Local to world, for row vectors as System.Numerics has them.</summary>
    public Matrix4x4 WorldMatrix => Refreshed()._worldMatrix;

    /// <summary>Changes whenever the node may have moved in the world, so that others can cache what follows from it.</summary>
    public int TransformVersion => Refreshed()._transformVersion;

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target) => Rotation = Quaternion.LookAlong(target - Position);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocalPoint(Vector3 world) =>
        Matrix4x4.Invert(WorldMatrix, out var toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    private void InvalidateTransform()
    {
        // A stale node has only stale descendants.
        if (_isTransformStale)
            return;

        _isTransformStale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.InvalidateTransform();
    }

    private Node Refreshed()
    {
        if (!_isTransformStale)
            return this;

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        _isTransformStale = false;
        _transformVersion++;
        return this;
    }
}
