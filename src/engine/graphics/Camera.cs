namespace Vantor.Engine.Graphics;

/// <summary>Looks along its node's +z. Enabled cameras are drawn to the window, lowest <see cref="Order"/> first.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 2000f;
    public int Order { get; set; }
    public LayerMask Sees { get; set; } = LayerMask.All;

    /// <summary>A plain background in place of the sky; a clear one gives captures a transparent background.</summary>
    public Color? Background { get; set; }

    /// <summary>Draws over the cameras before it, in place of a sky or background.</summary>
    public bool IsOverlay { get; set; }

    /// <summary>Half the height that it sees, in metres, without perspective; null for perspective.</summary>
    public float? OrthographicSize { get; set; }

    /// <summary>Light of its own in place of the world's, as for a portrait.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>World to view space, where the camera looks along -z: the one place where handedness changes.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Node.Rotation.Inverted)
        * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>View space to clip space, which runs from -w to w along each axis.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var projection = OrthographicSize is { } half
            ? Matrix4x4.CreateOrthographic(2f * half * aspect, 2f * half, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathX.DegreesToRadians, aspect, Near, Far);
        return projection * Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);
    }

    /// <summary>Takes another camera's placement and settings.</summary>
    public void CopyFrom(Camera other)
    {
        Node.SetPose(other.Node.Position, other.Node.Rotation);
        Node.Layer = other.Node.Layer;
        (FieldOfView, OrthographicSize, Near, Far) = (other.FieldOfView, other.OrthographicSize, other.Near, other.Far);
        (Order, Sees, Background, IsOverlay) = (other.Order, other.Sees, other.Background, other.IsOverlay);
        Atmosphere = other.Atmosphere;
    }

    /// <summary>Window pixels from the top left, with the distance ahead in z: negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var size = App.Current.Host.Window.Size;
        var local = Node.ToLocalDirection(point - Node.Position);
        var pixelsPerMetre = size.Y / 2f / OrthographicSize ?? FocalLength(size) / local.Z;
        return new Vector3(size / 2f + new Vector2(local.X, -local.Y) * pixelsPerMetre, local.Z);
    }

    public Ray RayThrough(Vector2 pixel)
    {
        var size = App.Current.Host.Window.Size;
        var offset = pixel - size / 2f;
        if (OrthographicSize is { } half)
        {
            var aside = new Vector3(offset.X, -offset.Y, 0f) * 2f * half / size.Y;
            return new Ray(Node.Position + Node.ToWorldDirection(aside), Node.Forward);
        }

        return new Ray(
            Node.Position,
            Node.ToWorldDirection(new Vector3(offset.X, -offset.Y, FocalLength(size)).Normalized)
        );
    }

    protected override void OnEnabled() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Cameras.Remove(this);

    private float FocalLength(Vector2 size) => size.Y / 2f / MathF.Tan(FieldOfView / 2f * MathX.DegreesToRadians);
}
