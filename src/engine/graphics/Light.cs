namespace Vantor.Engine.Graphics;

/// <summary>A lamp without shadows. Only the few nearest to the camera shine, so give its bulb a glow of its own.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>1 is about as bright as daylight, close by.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The full angle of a cone along the node's +z, in degrees; null shines all round.</summary>
    public float? SpotAngle { get; set; }

    /// <summary>Neither moves nor is switched during a race: it can only reach what it reaches now.</summary>
    public bool IsStatic { get; init; }

    /// <summary>A box around all that it can light.</summary>
    public Bounds Reach =>
        SpotAngle <= 90f
            ? Bounds.Around(Node.Position + Node.Forward * Range / 2f, new Vector3(Range * 1.4f))
            : Bounds.Around(Node.Position, new Vector3(Range * 2f));

    protected override void OnCreated() => RenderWorld.Current.LightCount++;

    protected override void OnEnabled() => RenderWorld.Current.Lights.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Lights.Remove(this);

    protected override void OnDestroyed() => RenderWorld.Current.LightCount--;
}
