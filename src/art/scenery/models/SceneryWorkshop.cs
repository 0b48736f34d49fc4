/*
 * Assembles one variant of a decoration into meshes grouped by material, with its boards, lamps
 * and turning parts kept apart. A workshop serves a single build: the constructor reads the recipe
 * and paints, then AddParts walks the parts, calling itself through AddPart for groups. Results
 * gather in the private collections, and meshes are built from them only at the end. Random
 * choices come from one sequence seeded with the variant's number, so the same input gives the
 * same model.
 */
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>What a theme and the quality level change about decorations.</summary>
/// <param name="Paints">Colours that replace the usual ones of those names.</param>
public sealed record SceneryStyle(IReadOnlyDictionary<string, Color> Paints, bool IsNight, bool IsLowQuality = false);

/// <summary>Puts a decoration together from its recipe. Safe on any thread.</summary>
public sealed class SceneryWorkshop
{
    private const float ShareOfWindowsLit = 0.75f;

    private static readonly Material Matte = new() { Smoothness = 0.15f };
    private static readonly Material Gloss = new() { Smoothness = 0.55f };
    /// <summary>
    /// Copies Matte, so it must be declared after it: static fields are set in the order in which
    /// they are written.
    /// </summary>
    private static readonly Material Sheet = Matte with { IsDoubleSided = true };
    private static readonly Material Glass = new() { Smoothness = 0.9f, ClearCoat = 1f };
    private static readonly Material Glowing = new() { Glow = 1.3f };

    private readonly SceneryRecipe _recipe;
    private readonly SceneryStyle _style;
    private readonly Dictionary<string, Color> _usualPaints;
    private readonly Random _random;
    private readonly Dictionary<Material, MeshBuilder> _surfaces = [];
    /// <summary>
    /// By degrees a second. Parts with the same spin end up in one rotor, whatever group they come
    /// from.
    /// </summary>
    private readonly Dictionary<float, Dictionary<Material, MeshBuilder>> _rotors = [];
    private readonly List<(Mesh, string)> _ads = [];
    private readonly List<SceneryLight> _lights = [];

    private SceneryWorkshop(ContentFiles files, string name, int variant, SceneryStyle style) =>
        (_recipe, _usualPaints, _style, _random) = (
            SceneryRecipe.Read(files, name),
            SceneryRecipe.ReadPaints(files),
            style,
            new Random(variant)
        );

    public static SceneryModel Build(ContentFiles files, string name, int variant, SceneryStyle style) =>
        new SceneryWorkshop(files, name, variant, style).Build(variant);

    private SceneryModel Build(int variant)
    {
        // The recipe takes the nearest variant for a number out of range, while the random seed
        // keeps the number as given.
        var (footprint, parts) = _recipe.Variant(variant);
        AddParts(parts, Matrix4x4.Identity, inheritedPaint: "white");
        return new SceneryModel(
            footprint,
            Built(_surfaces),
            _ads,
            _lights,
            [.. _rotors.Select(rotor => new SceneryRotor(rotor.Key, Built(rotor.Value)))]
        );
    }

    private void AddParts(SceneryPart[] parts, Matrix4x4 holder, string inheritedPaint)
    {
        // A part that is left out draws no random numbers, so the choices for the parts after it
        // can differ between quality levels.
        foreach (var part in parts.Where(part => !(part.Detail && _style.IsLowQuality)))
        {
            // NextSingle stays below 1, so a chance of 1 keeps each copy and 0 keeps none.
            foreach (var placement in part.Placements().Where(_ => _random.NextSingle() < part.Chance))
                AddPart(part, placement * holder, _random.Pick((part.Paint ?? inheritedPaint).Split(' ')));
        }
    }

    private void AddPart(SceneryPart part, Matrix4x4 place, string paint)
    {
        // Use is checked first because Shape is Box when a recipe doesn't name one. The group gets
        // only the place and the chosen paint; finish, top and spin of this part don't reach it. A
        // group must not contain itself, or this would never end.
        if (part.Use is not null)
            AddParts(_recipe.Groups[part.Use], place, paint);
        else if (part.Shape == PartShape.Ad)
            _ads.Add((new MeshBuilder().Add(PartMeshes.Of(part, _random), place).Build(), paint));
        else if (part.Shape != PartShape.Light)
            AddSurface(part, place, paint);
        else if (_style.IsNight)
            _lights.Add(
                new SceneryLight(place.Translation, ColorOf(paint), part.Size[0], part.Finish == PartFinish.Lamp)
            );
    }

    private void AddSurface(SceneryPart part, Matrix4x4 place, string paint)
    {
        // Panels are lit by chance, other glass at night without exception. The random number is
        // drawn only for glass panels at night.
        var isLitWindow =
            part.Finish == PartFinish.Glass
            && _style.IsNight
            && (part.Shape != PartShape.Panel || _random.NextSingle() < ShareOfWindowsLit);
        var (material, bottom, top) = isLitWindow
            ? (Glowing, ColorOf("windowLit"), ColorOf("lamp"))
            : (MaterialOf(part.Finish), ColorOf(paint), ColorOf(part.Top ?? paint));

        // Place is already worked into the vertices, so a rotor's mesh is in the model's space and
        // can turn about the model's axis.
        var surfaces = part.Spin == 0f ? _surfaces : _rotors.GetValueOrDefault(part.Spin) ?? (_rotors[part.Spin] = []);
        if (!surfaces.TryGetValue(material, out var surface))
            surface = surfaces[material] = new MeshBuilder();
        // Shading comes before placing, so the colours run up the part's own y axis, even if it is
        // then tilted or stands high in the model.
        surface.Add(Shaded(PartMeshes.Of(part, _random), bottom, top), place);
    }

    private static (Mesh, Material)[] Built(Dictionary<Material, MeshBuilder> surfaces) =>
        [.. surfaces.Select(pair => (pair.Value.Build(), pair.Key))];

    /// <summary>
    /// Lit windows don't get here. A lamp glows at night and is plain gloss by day, so the case
    /// with the condition has to come first.
    /// </summary>
    private Material MaterialOf(PartFinish finish) =>
        finish switch
        {
            PartFinish.Lamp when _style.IsNight => Glowing,
            PartFinish.Gloss or PartFinish.Lamp => Gloss,
            PartFinish.Sheet => Sheet,
            PartFinish.Glass => Glass,
            _ => Matte,
        };

    /// <summary>
    /// The theme's colour wins over the usual one. A name that neither knows throws.
    /// </summary>
    private Color ColorOf(string paint) =>
        _style.Paints.TryGetValue(paint, out var color) ? color : _usualPaints[paint];

    /// <summary>
    /// Carries over only positions, indices and normals. Boards skip this step and keep whatever
    /// else their mesh holds.
    /// </summary>
    private static Mesh Shaded(Mesh mesh, Color bottom, Color top) =>
        new(mesh.Positions, mesh.Indices)
        {
            Normals = mesh.Normals,
            Colors = Array.ConvertAll(
                mesh.Positions,
                point => bottom.LerpTo(top, MathX.SmoothStep(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y, point.Y))
            ),
        };
}
