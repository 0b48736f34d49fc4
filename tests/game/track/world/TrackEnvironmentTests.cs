/*
 * Applies world themes to a headless game and checks what they leave in the scene: the sea, the
 * camera's weather and grading, fog, shadows and terrain collision. Every test gets its own game
 * with a camera and a TrackEnvironment, and Apply starts a theme load that has to be awaited.
 * Results are read from the shared RenderWorld and WaterQuality instances, often after a step,
 * since removed nodes and fades need frames to take effect.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;
using Use = Vantor.Game.Track.World.WorldThemeMetaConfig.Use;

namespace Vantor.Tests.Game.Track.World;

public sealed class TrackEnvironmentTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Collision is off in this configuration, so terrain colliders can only be on where a test
    /// forces them.
    /// </summary>
    private readonly TrackTypeConfig _trackType = new() { TerrainCollisionEnabled = false };
    private readonly TrackEnvironment _environment;
    private readonly Node _camera;

    public TrackEnvironmentTests()
    {
        // The camera comes first because the environment takes its node and hangs the weather on
        // it.
        _camera = _game.Add(new Camera()).Node;
        _environment = _game.Add(new TrackEnvironment(_camera));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_sea_is_kept_for_the_same_theme_replaced_for_another_and_gone_in_augmented_reality()
    {
        _game.Await(Apply("Grass"));
        var sea = WaterQuality.Required;

        // Applying the same theme again must keep the existing sea and only hide its renderer.
        _game.Await(Apply("Grass", disableRenderers: true));
        Assert.Same(sea, WaterQuality.Instance);
        Assert.False(sea.Node.Require<MeshRenderer>().Enabled);

        _game.Await(Apply("Snow"));
        Assert.NotSame(sea, WaterQuality.Required);

        _game.Await(Apply("Snow", GameController.RaceMode.AR));
        // The old sea leaves the scene during a step, so the instance is looked at only
        // afterwards.
        _game.Step();
        Assert.Null(WaterQuality.Instance);
        Assert.True(_environment.Node.Find("AR shadow")!.IsActive);
    }

    /// <summary>
    /// A score of 30 still counts as normal and 30.5 as above. Turning low quality off gives full
    /// water on either machine; turning it on restores the shading the sea began with, so the
    /// faster machine never drops to simple water.
    /// </summary>
    [Theory]
    [InlineData(30f, Shading.SimpleWater)]
    [InlineData(30.5f, Shading.Water)]
    public void The_sea_starts_plain_unless_the_machine_scored_above_normal_and_then_never_changes(
        float score,
        Shading shading
    )
    {
        (QualityManager.Instance ?? _game.Add(new QualityManager())).SetBenchmarkScore(score);
        _game.Await(Apply("Grass"));
        _game.Step();
        var sea = WaterQuality.Required;
        var surface = sea.Node.Require<MeshRenderer>();
        Assert.Equal(shading, surface.Material.Shading);

        sea.ToggleLowQualityWater(false);
        Assert.Equal(Shading.Water, surface.Material.Shading);
        sea.ToggleLowQualityWater(true);
        Assert.Equal(shading, surface.Material.Shading);
    }

    [Fact]
    public void Themes_applied_in_the_same_frame_leave_only_the_last_ones_sea()
    {
        // Both loads are under way at once, so the earlier one must not leave its sea behind,
        // whichever finishes first. The colour tells whose sea remained.
        _game.Await(Task.WhenAll(Apply("Desert"), Apply("Snow")));
        _game.Step();

        var sea = Assert.Single(_environment.Node.GetInTree<WaterQuality>());
        Assert.Equal(Theme("Snow").GroundPlaneTemplate!.WaterColor, sea.Node.Require<MeshRenderer>().Material.Color);
    }

    [Fact]
    public void Weather_and_grading_leave_the_camera_with_the_theme_and_come_back_with_it()
    {
        _game.Await(Apply("Snow"));

        // Disabling removes the snow's particle system and switches off the post process.
        // Reapplying needs no theme argument, so the environment has to remember the last one.
        _environment.DisableThemeSettings();
        Assert.Equal((0, false), CameraEffects());

        _environment.ReapplyThemeSettings(GameController.RaceMode.Garage);
        Assert.Equal((1, true), CameraEffects());

        (int, bool) CameraEffects()
        {
            _game.Step();
            return (_camera.GetInTree<ParticleSystem>().Count(), _camera.Require<PostProcess>().Enabled);
        }
    }

    [Fact]
    public void Fog_opens_at_once_or_closes_in_over_a_second()
    {
        _game.Await(Apply("Grass"));

        _environment.SetFogAndShadowDistance(_trackType, close: false, instant: true);
        Assert.Equal((700f, 1000f), (RenderWorld.Current.Atmosphere.FogEnd, RenderWorld.Current.ShadowDistance));

        _environment.SetFogAndShadowDistance(_trackType, close: true, instant: false);
        _game.RunFor(0.5f);
        // Fog closes from 700 to 350, and half a second is the midpoint: 525. The tolerance of 10
        // allows for whole frames, and the second wait runs past the end to show that it stops at
        // 350.
        Assert.Equal(525f, RenderWorld.Current.Atmosphere.FogEnd, 10f);
        _game.RunFor(1f);
        Assert.Equal(350f, RenderWorld.Current.Atmosphere.FogEnd, 10f);
    }

    [Fact]
    public void A_fog_multiplier_that_moves_less_than_a_hundredth_is_ignored_and_a_larger_one_scales_both_distances()
    {
        _game.Await(Apply("Grass"));

        // The multiplier starts at 1, and 1.005 is only 0.005 away, so nothing moves. At 1.5 the
        // distances become 180 * 1.5 = 270 and 350 * 1.5 = 525.
        _environment.SetFogDistanceMultiplier(_trackType, 1.005f);
        Assert.Equal((1f, 180f, 350f), Fog());
        _environment.SetFogDistanceMultiplier(_trackType, 1.5f);
        Assert.Equal((1.5f, 270f, 525f), Fog());
        // Setting the fog outright also puts the multiplier back to 1, so a caller that wants it
        // scaled must set the multiplier again.
        _environment.SetFogAndShadowDistance(_trackType, close: true, instant: true);
        Assert.Equal((1f, 180f, 350f), Fog());

        (float, float, float) Fog() =>
            (
                _environment.GetFogDistanceMultiplier(),
                RenderWorld.Current.Atmosphere.FogStart,
                RenderWorld.Current.Atmosphere.FogEnd
            );
    }

    [Fact]
    public void Forcing_collision_one_way_ends_forcing_it_the_other()
    {
        _environment.SetForceTerrainCollisionDisabled(_trackType, true);
        _environment.SetForceTerrainCollisionEnabled(_trackType, true);
        Assert.True(_environment.TerrainGenerator.CollidersEnabled);

        // Forcing it off and then releasing that leaves the track type's own setting, which is
        // off. Had the earlier forcing on survived, the colliders would come back here.
        _environment.SetForceTerrainCollisionDisabled(_trackType, true);
        _environment.SetForceTerrainCollisionDisabled(_trackType, false);
        Assert.False(_environment.TerrainGenerator.CollidersEnabled);
    }

    /// <summary>
    /// The frontend configuration for motorsport is never set here. Its lookup goes to the in-game
    /// motorsport one, and if that is missing too, to the in-game arcade one, not the arcade
    /// preview.
    /// </summary>
    [Theory]
    [InlineData(TrackType.Arcade, Use.InGame, "", "arcade")]
    [InlineData(TrackType.Arcade, Use.Frontend, "", "arcade preview")]
    [InlineData(TrackType.Motorsport, Use.Frontend, "", "arcade")]
    [InlineData(TrackType.Motorsport, Use.Frontend, "motorsport", "motorsport")]
    public void A_missing_configuration_falls_back_to_an_in_game_one(
        TrackType type,
        Use use,
        string motorsport,
        string expected
    )
    {
        var theme = new WorldThemeMetaConfig
        {
            Name = "Test",
            InGameArcadeConfig = "arcade",
            FrontendArcadeConfig = "arcade preview",
            InGameMotorsportConfig = motorsport,
        };

        Assert.Equal(expected, theme.GetInGameConfig(type, use).Address);
        Assert.Equal(
            "trackType",
            Assert.Throws<ArgumentOutOfRangeException>(() => theme.GetInGameConfig((TrackType)2, use)).ParamName
        );
    }

    private InGameWorldThemeConfig Theme(string name) => InGameWorldThemeConfig.Read(_game.App.Content.Files, name);

    private Task Apply(
        string theme,
        GameController.RaceMode mode = GameController.RaceMode.Normal,
        bool disableRenderers = false
    ) => _environment.ApplyThemeSettings(_trackType, Theme(theme), mode, disableRenderers);
}
