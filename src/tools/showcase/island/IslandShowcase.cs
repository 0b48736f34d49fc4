/*
 * Assembles the island scene from the ground, plants, props and debug shapes, and photographs it
 * by night and by day at two quality levels. Walk shows a new instance for each time of day; Build
 * creates its nodes, and OnEnabled applies the matching atmosphere to the shared RenderWorld. The
 * same isNight flag lights the lamps, so sky and props agree.
 */
using Vantor.Engine.Graphics;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>A still life with everything in it that the renderer can do.</summary>
public sealed class IslandShowcase(bool isNight) : Component
{
    private static readonly Atmosphere Day = new()
    {
        SunAzimuth = 132f,
        SunElevation = 40f,
        FogStart = 110f,
        FogEnd = 750f,
    };

    /// <summary>
    /// Anything not listed here, such as the fog distances, comes from Day, which has to be
    /// declared first.
    /// </summary>
    private static readonly Atmosphere Night = Day with
    {
        SunAzimuth = 28f,
        SunElevation = 8f,
        SunColor = Color.Hex(0xA9C2FF),
        SunIntensity = 0.42f,
        SkyAmbient = Color.Hex(0x4A5C9E),
        GroundAmbient = Color.Hex(0x232848),
        Zenith = Color.Hex(0x070B26),
        Horizon = Color.Hex(0x2C3470),
        CloudColor = Color.Hex(0x4B5596),
        CloudCover = 0.3f,
        Stars = 1f,
    };

    public static void Walk(Driver driver)
    {
        foreach (var time in (string[])["night", "day"])
        {
            driver.Show(() => new IslandShowcase(time == "night"));
            foreach (var quality in (string[])["Low", "Normal"])
            {
                RenderWorld.Current.Quality = QualityLevel.Named($"Race - {quality}");
                driver.Step().Shot($"island-{time}-{quality.ToLowerInvariant()}");
            }
        }

        // Day comes last in the loop, so the debug shapes are selected and shot on the daytime
        // island at Normal quality.
        driver.Console($"select {nameof(DebugShapes)}");
        driver.Step().Shot("island-debug");
    }

    /// <summary>
    /// Each prop is set at a point from IslandGround.On, so it follows the terrain if the height
    /// function changes.
    /// </summary>
    protected override IHasNode Build() =>
        new Node("Island").Containing(
            Lens(),
            new DebugShapes(),
            IslandGround.Land(),
            IslandGround.Sea(),
            IslandPlants.Scatter(),
            IslandProps.Lighthouse(isNight).At(IslandGround.On(17f, 15f)),
            IslandProps.Plaza(isNight).At(IslandGround.On(0f, 0f)),
            IslandProps.Campfire(isNight).At(IslandGround.On(13f, -9f))
        );

    protected override void OnEnabled()
    {
        // These settings belong to the render world and not to this component, so they are written
        // each time it is enabled.
        RenderWorld.Current.Atmosphere = isNight ? Night : Day;
        RenderWorld.Current.ShadowDistance = 95f;
    }

    private static Camera Lens() =>
        new Camera { FieldOfView = 40f }
            .With(
                new PostProcess
                {
                    Profile = new() { Saturation = 1.06f, Vignette = 0.16f },
                }
            )
            .At(new Vector3(-4f, 12.5f, -46f), Quaternion.Euler(8f, 7f, 0f));
}
