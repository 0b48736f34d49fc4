namespace Vantor.Engine.Graphics;

/// <summary>Draws a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material material) : Component
{
    private (Mesh? Mesh, int TransformVersion) _measured;
    private Bounds _worldBounds = Bounds.Empty;
    private LodGroup? _lodGroup;
    private int _lodLevels;

    public Mesh? Mesh { get; set; } = mesh;
    public Material Material { get; set; } = material;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Only opaque, lit surfaces do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// An axis through the mesh's centre, in its own space, about which it turns without changing its shadow, as a wheel
    /// spins about its axle.
    /// </summary>
    public Vector3? ShadowAxis { get; init; }

    /// <summary>Is never seen itself: it only casts its shadow.</summary>
    public bool IsShadowOnly { get; init; }

    /// <summary>Neither moves nor is switched during a race, so that a <see cref="MeshCombiner"/> may take it.</summary>
    public bool IsStatic { get; init; }

    /// <summary>Made by a <see cref="MeshCombiner"/> out of static ones: it stays where they were, but none takes it.</summary>
    public bool IsCombined { get; init; }

    /// <summary>Stays where it is.</summary>
    public bool IsStill => IsStatic || IsCombined;

    /// <summary>False for one that its <see cref="LodGroup"/> shows only from afar.</summary>
    public bool IsMostDetailed => _lodGroup is null || (_lodLevels & 1) != 0;

    public Bounds WorldBounds
    {
        get
        {
            var current = (Mesh, Node.TransformVersion);
            if (current != _measured)
                (_measured, _worldBounds) = (current, Mesh?.Bounds.Transformed(Node.WorldMatrix) ?? Bounds.Empty);
            return _worldBounds;
        }
    }

    /// <summary>
    /// Whether it is another level of detail of the same thing: of the same group, on a node of the same name beside it.
    /// </summary>
    public bool IsOtherLevelOf(MeshRenderer other) =>
        _lodGroup is not null
        && other._lodGroup == _lodGroup
        && other != this
        && other.Node.Parent == Node.Parent
        && other.Node.Name == Node.Name;

    /// <summary>False while its <see cref="LodGroup"/> shows another level.</summary>
    public bool IsRightDetailFor(in View view) =>
        _lodGroup is null || (_lodLevels >> _lodGroup.LevelFor(view) & 1) != 0;

    internal void JoinLevel(LodGroup group, int level)
    {
        _lodLevels = (group == _lodGroup ? _lodLevels : 0) | 1 << level;
        _lodGroup = group;
    }

    protected override void OnEnabled() => RenderWorld.Current.Renderers.Add(this);

    protected override void OnDisabled() => RenderWorld.Current.Renderers.Remove(this);
}
