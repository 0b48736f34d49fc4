using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>Gathers what a piece shows into one mesh for each material and role.</summary>
internal sealed class PartList
{
    private readonly List<(PartRole Role, Material Material, MeshBuilder Builder)> _parts = [];

    public MeshBuilder this[Material material, PartRole role = PartRole.Always] =>
        _parts.Find(part => part.Role == role && part.Material == material).Builder ?? Separate(material, role);

    /// <summary>Begins a part that is switched by itself.</summary>
    public MeshBuilder Separate(Material material, PartRole role)
    {
        _parts.Add((role, material, new MeshBuilder()));
        return _parts[^1].Builder;
    }

    // A rail is too low for its shadow to show, and so round that it would only streak itself.
    public PiecePart[] Build() =>
        [
            .. _parts.Select(part => new PiecePart(
                part.Role,
                part.Builder.Build(),
                part.Material,
                CastsShadow: part.Material != PieceMaterials.Rail
            )),
        ];
}
