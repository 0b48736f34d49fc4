/*
 * Applies a theme to the scene and holds the settings that change afterwards. ApplyThemeSettings
 * stores the theme, sets up camera effects, terrain and sky, then waits for the ground plane
 * before it sets the colliders. Fog is the track type's distances times a stored multiplier,
 * written into the render world's atmosphere, so it has to be written again whenever the
 * atmosphere is replaced. Weather and post-processing sit on the camera's node, which is why
 * switching the theme off clears them separately from this node.
 */
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Track.World;

/// <summary>Dresses the scene in a theme: sky, light, fog, ground, sea, weather and colour grade.</summary>
public sealed partial class TrackEnvironment : SingletonBehaviour<TrackEnvironment>
{
    private const float SmallestFogStep = 0.01f;
    private const float FogAnimationSeconds = 1f;

    private InGameWorldThemeConfig? _currentThemeConfig;
    private Node? _particles;
    private Node? _groundPlane;
    /// <summary>
    /// Set as soon as a plane is asked for, before it exists, so that a waiting replacement can
    /// tell whether a later request has overtaken it.
    /// </summary>
    private GroundPlaneTemplate? _worldThemeGroundPlaneTemplate;
    /// <summary>
    /// At most one of these two is true: switching either on clears the other.
    /// </summary>
    private bool _forceTerrainCollisionEnabled;
    private bool _forceTerrainCollisionDisabled;
    private float _fogDistanceMultiplier = 1f;

    public async Task ApplyThemeSettings(
        TrackTypeConfig trackTypeConfig,
        InGameWorldThemeConfig theme,
        GameController.RaceMode raceMode,
        bool disableRenderers
    )
    {
        var isAugmented = raceMode == GameController.RaceMode.AR;
        // Must come before ReapplyThemeSettings, which reads this field and throws while it is
        // null.
        _currentThemeConfig = theme;
        ReapplyThemeSettings(raceMode);

        // On a table in the room the track stands without its island.
        TerrainGenerator.Node.SetActive(theme.TerrainEnabled && !isAugmented);
        TerrainGenerator.SetMaterial(theme.TerrainMaterial with { HasSea = theme.HasWater && !isAugmented });
        TerrainGenerator.MinimumYValue = theme.MinimumTerrainLevel;
        ApplySky(trackTypeConfig, theme);

        // In AR the null template removes the plane without a wait. A newly chosen template holds
        // back the colliders and the AR shadow below until its wait is over.
        await SetGroundPlaneTemplate(
            isAugmented ? null : theme.GroundPlaneTemplate,
            disableRenderers,
            disableRespawnTriggers: !trackTypeConfig.GroundPlaneRespawnTriggersEnabled
        );
        UpdateColliders(trackTypeConfig);
        _arShadowObject.SetActive(isAugmented);
    }

    /// <summary>Undoes <see cref="DisableThemeSettings"/>. A theme must have been applied.</summary>
    public void ReapplyThemeSettings(GameController.RaceMode raceMode)
    {
        var theme = _currentThemeConfig ?? throw new InvalidOperationException("No theme has been applied yet.");
        SetCameraParticles(theme.CameraParticles);
        SetPostProcessingProfile(theme.PostProcessingProfile);
        Node.SetActive(true);
    }

    /// <summary>
    /// The theme and the ground plane are kept, so ReapplyThemeSettings can bring the scene back;
    /// only the weather is destroyed and has to be built again.
    /// </summary>
    public void DisableThemeSettings()
    {
        SetCameraParticles(null);
        SetPostProcessingProfile(null);
        Node.SetActive(false);
    }

    /// <summary>Keeps the plane if it was made from this template; otherwise the new one comes a frame later.</summary>
    public async Task SetGroundPlaneTemplate(
        GroundPlaneTemplate? groundPlaneTemplate,
        bool disableRenderers,
        bool disableRespawnTriggers
    )
    {
        if (groundPlaneTemplate != _worldThemeGroundPlaneTemplate)
            await ReplaceGroundPlane(groundPlaneTemplate);
        // Null when the template is null, or when another request overtook this one during the
        // wait. A plane that was kept still goes on to take the new switches.
        if (_groundPlane is null)
            return;

        foreach (var renderer in _groundPlane.GetInTree<MeshRenderer>())
            renderer.Enabled = !disableRenderers;
        foreach (var trigger in _groundPlane.GetInTree<RespawnTrigger>())
            trigger.Node.SetActive(!disableRespawnTriggers);
    }

    /// <summary>
    /// Builds the weather under the camera's node, so that it moves with the view. Null only
    /// removes the old one.
    /// </summary>
    public void SetCameraParticles(Weather? particleTemplate)
    {
        _particles?.Destroy();
        _particles = particleTemplate is null ? null : _postProcess.Node.AddChild(particleTemplate.Build());
    }

    public void SetCameraParticlesEnabled(bool enabled) => _particles?.SetActive(enabled);

    /// <summary>
    /// Also undoes an earlier SetPostProcessingEnabled(false). A null profile ends up disabled,
    /// since enabling needs a profile.
    /// </summary>
    public void SetPostProcessingProfile(PostProcessProfile? profile)
    {
        _postProcess.Profile = profile;
        SetPostProcessingEnabled(true);
    }

    public void SetPostProcessingEnabled(bool enabled) =>
        _postProcess.Enabled = enabled && _postProcess.Profile is not null;

    public float GetFogDistanceMultiplier() => _fogDistanceMultiplier;

    public void SetFogDistanceMultiplier(TrackTypeConfig trackTypeConfig, float value)
    {
        // Compares with the last value applied, not the last one asked for, so small steps add up:
        // from 1, a value of 1.005 is skipped but 1.02 is applied.
        if (MathF.Abs(value - _fogDistanceMultiplier) < SmallestFogStep)
            return;

        _fogDistanceMultiplier = value;
        UpdateFogSettings(trackTypeConfig);
    }

    /// <summary>Close is for driving; far is for looking over the whole track.</summary>
    public void SetFogAndShadowDistance(TrackTypeConfig trackTypeConfig, bool close, bool instant)
    {
        // X is the fog multiplier and Y the shadow distance, so that one interpolation moves both.
        var target = close
            ? new Vector2(1f, trackTypeConfig.RacingShadowDistance)
            : new Vector2(trackTypeConfig.EditorFogDistanceMultiplier, trackTypeConfig.EditorShadowDistance);
        if (instant)
            SetDistances(target);
        else
            StartRoutine(Animate(from: new Vector2(_fogDistanceMultiplier, RenderWorld.Current.ShadowDistance)));

        // The start is fixed when the routine is created, so each frame blends from the same
        // point: half a second in, a multiplier going from 1 to 3 is near 2.
        IEnumerable<Wait> Animate(Vector2 from)
        {
            for (var t = 0f; t < 1f; t += Time.Delta / FogAnimationSeconds)
            {
                SetDistances(from.LerpTo(target, t));
                yield return Wait.NextFrame;
            }
        }

        void SetDistances(Vector2 fogAndShadow)
        {
            SetFogDistanceMultiplier(trackTypeConfig, fogAndShadow.X);
            RenderWorld.Current.ShadowDistance = fogAndShadow.Y;
        }
    }

    public void SetForceTerrainCollisionEnabled(TrackTypeConfig? trackTypeConfig, bool value)
    {
        if (value == _forceTerrainCollisionEnabled)
            return;

        _forceTerrainCollisionEnabled = value;
        // Switching on clears the opposite override; switching off leaves it as it was.
        _forceTerrainCollisionDisabled &= !value;
        UpdateColliders(trackTypeConfig);
    }

    public void SetForceTerrainCollisionDisabled(TrackTypeConfig? trackTypeConfig, bool value)
    {
        if (value == _forceTerrainCollisionDisabled)
            return;

        _forceTerrainCollisionDisabled = value;
        _forceTerrainCollisionEnabled &= !value;
        UpdateColliders(trackTypeConfig);
    }

    /// <summary>
    /// The theme's atmosphere overwrites the fog distances, so the fog update has to follow it. The
    /// sun's light travels away from the sun, hence the negated direction. A theme without a
    /// skyline clears the previous one.
    /// </summary>
    private void ApplySky(TrackTypeConfig trackTypeConfig, InGameWorldThemeConfig theme)
    {
        var atmosphere = RenderWorld.Current.Atmosphere = theme.Atmosphere;
        _sun.Node.Rotation = Quaternion.LookAlong(-atmosphere.TowardSun);
        _skydome.SetSkyline(theme.Skyline?.Build(atmosphere));
        UpdateFogSettings(trackTypeConfig);
    }

    private async Task ReplaceGroundPlane(GroundPlaneTemplate? template)
    {
        _groundPlane?.Destroy();
        (_groundPlane, _worldThemeGroundPlaneTemplate) = (null, template);
        if (template is null)
            return;

        // The old sea's singleton must be gone first. Another theme may have been asked for by then.
        await Wait.NextFrame;
        await Wait.Until(() => !Node.Children.Any(child => child.IsDoomed));
        // The wait may outlast this component or the request. If template A is asked for, then B,
        // then A again, both waits for A pass the check, and the null test lets just one of them
        // build a plane.
        if (!IsDestroyed && template == _worldThemeGroundPlaneTemplate)
            _groundPlane ??= Node.AddChild(template.Build());
    }

    /// <summary>
    /// Starts from the track type's distances, not the current fog, so repeated calls don't
    /// compound: a start of 200 with a multiplier of 1.5 gives 300 each time.
    /// </summary>
    private void UpdateFogSettings(TrackTypeConfig trackTypeConfig) =>
        RenderWorld.Current.Atmosphere = RenderWorld.Current.Atmosphere with
        {
            FogStart = trackTypeConfig.FogStartDistance * _fogDistanceMultiplier,
            FogEnd = trackTypeConfig.FogEndDistance * _fogDistanceMultiplier,
        };

    /// <summary>
    /// The disabling override beats everything else. Without a track type, colliders are on only
    /// when forced.
    /// </summary>
    private void UpdateColliders(TrackTypeConfig? trackTypeConfig) =>
        TerrainGenerator.CollidersEnabled =
            (trackTypeConfig is { TerrainCollisionEnabled: true } || _forceTerrainCollisionEnabled)
            && !_forceTerrainCollisionDisabled;
}
