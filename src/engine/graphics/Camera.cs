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

    /// <summary>World to view space, where the camera looks along -z: the one place where handedness changes.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Node.Rotation.Inverted)
        * Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>Window pixels from the top left, with the distance ahead in z: negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var size = App.Current.Host.Window.Size;
        var local = Node.ToLocalDirection(point - Node.Position);
        return new Vector3(size / 2f + new Vector2(local.X, -local.Y) * FocalLength(size) / local.Z, local.Z);
    }

    public Ray RayThrough(Vector2 pixel)
    {
        var size = App.Current.Host.Window.Size;
        var offset = pixel - size / 2f;
        return new Ray(
            Node.Position,
            Node.ToWorldDirection(new Vector3(offset.X, -offset.Y, FocalLength(size)).Normalized)
        );
    }

    protected override void OnEnabled() => RenderWorld.Current.Cameras.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Cameras.Remove(this);

    private float FocalLength(Vector2 size) => size.Y / 2f / MathF.Tan(FieldOfView / 2f * MathX.DegreesToRadians);
}
