/*
 * Paints a car by swapping the materials of its renderers. Setup gathers the renderers as Parts
 * once, loads the paint and hands it to SetColor, which picks a material for each Part from the
 * one it was made with. MakeGhostly fades the Parts and switches them between the solid and
 * see-through materials that SetColor prepared. The ghost state is kept between the two, so a
 * repaint during a fade stays see-through.
 */
using Vantor.Art.Cars;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// Gives one model its paint: for a race, the garage or a night, plainer on weak devices, and fades it to a ghost.
/// Parts are known by the shared material they were made with.
/// </summary>
public sealed class VehicleColourer : Component
{
    private const float OpaqueFrom = 0.97f;
    private const float GhostShadowScale = 0.9f;
    private const float AlphaStep = 0.001f;

    // A car's fill light: more in a race, where it is small against the scenery, than in the garage's close view.
    private const float RaceLightingBoost = 2f;
    private const float GarageLightingBoost = 1.4f;

    // Beyond these levels of detail a car is too small for its reflections to show.
    private const int NearLevels = 2;

    private readonly List<Part> _parts = [];
    private VehicleConfig? _vehicleConfig;
    /// <summary>
    /// Held for as long as the paint is worn; it is disposed of when another is loaded or the
    /// component is destroyed.
    /// </summary>
    private ContentHandle<NewVehicleColor>? _colorAssetHandle;
    private bool _useLowQualityMaterialIfRequired;
    private bool _isInGame;
    private bool _useNightMaterial;
    private bool _isGhostly;
    private float _ghostAlpha;

    /// <summary>The car's shadow, which shrinks a little while the car is a ghost.</summary>
    public Node? Shadow { get; set; }

    public bool IsGhostly => _isGhostly;

    public async Task Setup(
        VehicleConfig vehicleConfig,
        bool useLowQualityMaterialIfRequired,
        bool isInGame,
        bool useNightMaterial
    )
    {
        (_vehicleConfig, _useLowQualityMaterialIfRequired) = (vehicleConfig, useLowQualityMaterialIfRequired);
        (_isInGame, _useNightMaterial) = (isInGame, useNightMaterial);
        // Only the first Setup may collect. Afterwards the renderers carry altered copies, and a
        // second pass would record those as originals that match none of the shared materials.
        if (_parts.Count == 0)
            CollectParts();

        _colorAssetHandle?.Dispose();
        _colorAssetHandle = App.Current.Content.Load<NewVehicleColor>(vehicleConfig.ColorAssetReference);
        var color = await _colorAssetHandle;
        await VehicleColourConfig.Load();
        SetColor(VehicleColourConfig.Instance, color);
    }

    public void SetColor(VehicleColourConfig config, NewVehicleColor? color)
    {
        if (color is null)
        {
            Log.Warning($"Tried to set vehicle {Node.Name} to null color");
            return;
        }
        // Parts are matched by reference, since two different materials may hold equal values. A
        // model without the shared exterior material is left wholly as it was.
        if (!_parts.Exists(part => ReferenceEquals(part.Original, config.DefaultExteriorMaterial)))
        {
            Log.Warning($"Tried to set color in vehicle that we don't have a material for ({Node.Name})");
            return;
        }

        // Outside a race the garage paint wins, whatever the night flag says.
        var paint =
            !_isInGame ? color.GarageMaterial
            : _useNightMaterial ? color.NightTimeMaterial
            : color.Material;
        // Only the Quenmoor category takes glass and lamps from the paint, and the defaults fill
        // in what the paint lacks. With no vehicle configuration yet, the defaults are used.
        var keepsOwnGlass = _vehicleConfig?.Category != VehicleConfig.VehicleCategory.Quenmoor;
        var windscreen = keepsOwnGlass
            ? config.DefaultWindscreenMaterial
            : color.WindscreenMaterial ?? config.DefaultWindscreenMaterial;
        var headlight = keepsOwnGlass
            ? config.DefaultHeadlightMaterial
            : color.HeadlightMaterial ?? config.DefaultHeadlightMaterial;
        // Needs both the caller's consent and a low score; without a QualityManager the device
        // does not count as weak.
        var isWeakDevice = _useLowQualityMaterialIfRequired && QualityManager.Instance?.HasLowScore == true;
        var isPlain = isWeakDevice || !RenderWorld.Current.Quality.HasFineSurfaces;

        foreach (var part in _parts)
        {
            var original = part.Original;
            var material =
                ReferenceEquals(original, config.DefaultExteriorMaterial) ? paint
                : ReferenceEquals(original, config.DefaultAccentMaterial) ? color.AccentMaterial
                : ReferenceEquals(original, config.DefaultRimMaterial) ? color.RimMaterial ?? original
                : ReferenceEquals(original, config.DefaultWindscreenMaterial) ? windscreen
                : ReferenceEquals(original, config.DefaultHeadlightMaterial) ? headlight
                : original;
            // Tested before the simplifying branch, so on a weak device glass and lamps become
            // unlit at every distance but keep their colour and glow.
            if (isWeakDevice && (material == windscreen || material == headlight))
                material = config.MaterialForWindscreenAndHeadlightsForLowEndDevices with
                {
                    Color = material.Color,
                    Glow = material.Glow,
                };
            else if (isPlain || !part.IsNear)
                material = CarMaterials.Simplified(material);
            part.Set(material with { LightingBoost = LightingBoost }, _isGhostly);
        }
    }

    private float LightingBoost => _isInGame ? RaceLightingBoost : GarageLightingBoost;

    /// <summary>Below an alpha of 0.97 the car is drawn see-through.</summary>
    public void MakeGhostly(float alpha)
    {
        // Measured from the alpha last applied, so the steps of a slow fade add up until they
        // reach 0.001 and pass.
        if (MathF.Abs(alpha - _ghostAlpha) < AlphaStep)
            return;

        _ghostAlpha = alpha;
        foreach (var part in _parts)
            part.Renderer.Tint = part.Renderer.Tint.WithAlpha(alpha);

        // At 0.98 the tint changes but the solid material stays; at 0.5 the see-through one is
        // shown.
        var isGhostly = alpha < OpaqueFrom;
        if (isGhostly == _isGhostly)
            return;

        _isGhostly = isGhostly;
        // The scale is relative, so it may change only when the state flips, which the return
        // above ensures. Entering twice would shrink the shadow to 0.81 of its size.
        Shadow?.LocalScale = isGhostly ? Shadow.LocalScale * GhostShadowScale : Shadow.LocalScale / GhostShadowScale;
        foreach (var part in _parts)
            part.Show(isGhostly);
    }

    protected override void OnDestroyed() => _colorAssetHandle?.Dispose();

    private void CollectParts()
    {
        // Holds the renderers of the third level of detail and beyond. One that belongs to no
        // LodGroup counts as near.
        var far = new HashSet<MeshRenderer>();
        foreach (var group in Node.GetInTree<LodGroup>())
        {
            foreach (var level in group.Levels.Skip(NearLevels))
                far.UnionWith(level.Renderers);
        }
        foreach (var renderer in Node.GetInTree<MeshRenderer>())
        {
            // A renderer that is switched off at this moment is left out for good and gets no
            // paint later.
            if (!renderer.Node.IsActiveSelf)
                continue;

            var part = new Part(renderer, renderer.Material, !far.Contains(renderer));
            // Gives the car its fill light before the paint has loaded. Setup must have stored
            // _isInGame by now, since the boost depends on it.
            part.Set(renderer.Material with { LightingBoost = LightingBoost }, _isGhostly);
            _parts.Add(part);
        }
    }

    /// <summary>One renderer, the material it was made with, and its own solid and see-through versions.</summary>
    private sealed class Part(MeshRenderer renderer, Material original, bool isNear)
    {
        private Material _solid = renderer.Material;
        /// <summary>
        /// Made ahead along with the solid one, so a fade only swaps references and builds no
        /// material.
        /// </summary>
        private Material _ghostly = renderer.Material with { Blending = Blending.Transparent };

        public MeshRenderer Renderer => renderer;
        public Material Original { get; } = original;
        public bool IsNear => isNear;

        public void Set(Material material, bool isGhostly)
        {
            (_solid, _ghostly) = (material, material with { Blending = Blending.Transparent });
            Show(isGhostly);
        }

        public void Show(bool isGhostly) => renderer.Material = isGhostly ? _ghostly : _solid;
    }
}
