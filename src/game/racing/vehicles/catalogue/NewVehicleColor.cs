using Vantor.Art.Cars;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>One paint: for races, for the garage and for night-time tracks, with the glass and lamps it asks for.</summary>
public sealed class NewVehicleColor
{
    public required Material Material { get; init; }

    public Material GarageMaterial
    {
        get => field ?? Material;
        init;
    }

    public Material NightTimeMaterial
    {
        get => field ?? Material;
        init;
    }

    public Material? WindscreenMaterial { get; init; }
    public Material? HeadlightMaterial { get; init; }

    /// <summary>Stripes and helmets.</summary>
    public required Material AccentMaterial { get; init; }

    /// <summary>Absent for plain metal rims.</summary>
    public Material? RimMaterial { get; init; }

    public static NewVehicleColor From(CarPaint paint) =>
        new()
        {
            Material = paint.BodyMaterial,
            NightTimeMaterial = paint.NightMaterial,
            WindscreenMaterial = paint.GlassMaterial,
            AccentMaterial = paint.AccentMaterial,
            RimMaterial = paint.RimMaterial,
        };
}

/// <summary>
/// The materials that car models are made with, and the plainer ones for weak devices. It comes as downloadable
/// configuration with the other three, and each game has its own.
/// </summary>
public sealed class VehicleColourConfig : BundledScriptableObjectSingleton<VehicleColourConfig>
{
    public Material DefaultExteriorMaterial => CarMaterials.Exterior;
    public Material DefaultWindscreenMaterial => CarMaterials.Windscreen;
    public Material DefaultHeadlightMaterial => CarMaterials.Headlight;
    public Material DefaultAccentMaterial => CarMaterials.Accent;
    public Material DefaultRimMaterial => CarMaterials.Rim;

    public Material MaterialWithoutTextureForLowEndDevices { get; } = CarMaterials.Simplified(CarMaterials.Exterior);

    /// <summary>Glass and lamps that glow without reflecting.</summary>
    public Material MaterialForWindscreenAndHeadlightsForLowEndDevices { get; } = new() { Shading = Shading.Unlit };
}
