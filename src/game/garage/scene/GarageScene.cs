/*
 * Builds the garage's whole node tree in code: the showroom scenery, the orbit camera, one vehicle
 * slot, the upgrade effects and the full-screen layer that takes taps and drags. Build calls the
 * private helpers first, because the controller, the interaction handler and the image capture
 * take the finished pieces as constructor arguments. It then binds the slot to the orbit camera
 * with Setup and hangs everything under one root. The helpers place things relative to that root,
 * and only the root is moved to Origin.
 */
using Vantor.Art.Scenery;
using Vantor.Engine.Audio;
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Engine.Splines;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Garage;

/// <summary>
/// The garage that sits beside the front end: a round studio open to the sky, far from any track, with one car on a
/// turntable and a camera that circles it.
/// </summary>
public static class GarageScene
{
    public const string Name = "AltrexGarage";

    private const string Decor = "Showroom";
    /// <summary>
    /// Height above the garage's root at which the car, its pick box, the ring and the sparkles are
    /// placed, so a change here moves them together.
    /// </summary>
    private const float TurntableTop = 0.24f;
    private const float PathRadius = 6f;
    private const float PathHeight = 1.6f;
    private const int PathPoints = 8;

    // Where the camera starts: three quarters from the front, on the driver's side.
    private const float FirstPointDegrees = 35f;

    private const float UpgradeSeconds = 1.4f;

    /// <summary>Far from the origin, where tracks are built, so that neither is ever seen from the other.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, -4000f);

    /// <summary>
    /// The fog ends at 2000, half the distance to the origin where tracks are built.
    /// </summary>
    private static readonly Atmosphere Studio = new()
    {
        SunElevation = 64f,
        SunAzimuth = 150f,
        SunIntensity = 1.05f,
        SkyAmbient = Color.Hex(0xA9C4F2),
        GroundAmbient = Color.Hex(0x5A5F7E),
        CloudCover = 0.35f,
        FogStart = 400f,
        FogEnd = 2000f,
    };

    public static Node Build()
    {
        // Without a quality manager the scenery is built at full quality.
        var lowQuality = QualityManager.Instance?.IsLowQualityModeActive ?? false;
        var model = SceneryWorkshop.Build(
            App.Current.Content.Files,
            Decor,
            1,
            new SceneryStyle(new Dictionary<string, Color>(), IsNight: true, lowQuality)
        );

        var orbitCamera = OrbitCamera();
        var spawnPoint = SpawnPoint();
        var (upgradeRing, upgradeMotion) = UpgradeRing();
        var particles = UpgradeSparkles();
        var animator = new Animator().Trigger(GarageEnvironmentController.Upgrade, UpgradeSeconds, upgradeMotion);
        var handler = new GarageInteractionHandler(orbitCamera);
        var visuals = new Node("Garage visuals").Containing(
            DecorationTemplates.Visuals(model),
            upgradeRing,
            particles.At(Vector3.Up * TurntableTop),
            Kit.Screen(CanvasOrder.World, new Node("Drag area").Align(Anchor.Fill).With(handler))
        );
        var controller = new GarageEnvironmentController(orbitCamera, spawnPoint, animator, particles, visuals, Studio);
        // Until this runs the slot has no camera, and tapping its car would turn nothing. The area
        // name also decides whether Activate reports the selection.
        spawnPoint.Setup(orbitCamera, slotNumber: 0, GarageEnvironmentController.GameArea);

        // The lookup cannot come back empty, since SpawnPoint puts a Camera on this very node.
        var capture = new Capture.CaptureVehicleImages(spawnPoint.VehicleSelectCamera.Get<Camera>()!, spawnPoint);
        return new Node(Name)
            .At(Origin)
            .With(controller, animator, new GarageMaterialOptimiser(visuals), capture)
            .Containing(visuals, spawnPoint, orbitCamera, GachaScene.Build());
    }

    private static VehicleOrbitCamera OrbitCamera()
    {
        var lens = new VirtualCamera
        {
            FieldOfView = 55f,
            Priority = 30,
            BlendSeconds = 0f,
        };
        var orbit = new VehicleOrbitCamera(lens);
        // The studio is heard from where it is seen; the room switches this off while it is up.
        new Node("Orbit camera").With(lens, orbit, new AudioListener());
        return orbit;
    }

    private static GarageVehicleSpawnPoint SpawnPoint()
    {
        // The aim point is on the turntable's axis at 0.24 + 0.55 = 0.79 above the floor.
        var lookAt = new Node("Look at").At(new Vector3(0f, TurntableTop + 0.55f, 0f));
        var points = new ControlPoint[PathPoints];
        for (var i = 0; i < PathPoints; i++)
        {
            // Eight points lie 45 degrees apart: 35, 80, 125 and so on to 350. The path is closed,
            // so the start is not repeated at 395.
            var degrees = FirstPointDegrees + 360f * i / PathPoints;
            // Only the height is replaced after the turn, so the points keep their distance of 6
            // from the axis.
            var around = Quaternion.Euler(0f, degrees, 0f) * Vector3.Forward * PathRadius;
            // The orbit camera reads its aim from this metadata. The points share one node, so the
            // aim stays put while the camera circles.
            points[i] = new ControlPoint(around.WithY(PathHeight)) { Metadata = new SplineLookAtMetadata(lookAt) };
        }

        var path = new Spline(points, isClosed: true);
        var parent = new Node("Vehicle").At(Vector3.Up * TurntableTop);
        var activator = new GarageVehicleSpawnPointActivator();
        // The centre is half the box's height, which rests its bottom on the turntable. The
        // activator shares the collider's node, so a ray that hits the box finds it, and switching
        // the node off removes both.
        var pickable = new Node("Pickable") { Layer = Layers.Pickable }
            .With(new BoxCollider(new Vector3(2.2f, 1.6f, 4.4f)) { Center = Vector3.Up * 0.8f }, activator)
            .At(Vector3.Up * TurntableTop);
        var selectCamera = new Node("Vehicle select camera").With(new Camera { FieldOfView = 40f });
        var spawnPoint = new GarageVehicleSpawnPoint(path, parent, activator, selectCamera);
        // The pick box has to be below this node, because the activator finds its slot by
        // searching its parents.
        new Node("Spawn point")
            .With(spawnPoint)
            .Containing(lookAt, new Node("Camera path").With(path), parent, pickable, selectCamera);
        return spawnPoint;
    }

    // A ring of light that runs out across the floor from the turntable.
    private static (Node Ring, Motion Motion) UpgradeRing()
    {
        // A copy, so that recolouring the ring leaves the shared effect material as it was.
        var material = EffectMaterials.Plain with { Blending = Blending.Additive, Color = Theme.Accent };
        var renderer = new MeshRenderer(Shapes.Lathe([new(1f, 0.03f), new(0.9f, 0.03f)], 64), material)
        {
            CastsShadow = false,
        };
        var ring = new Node("Upgrade ring").With(renderer).At(Vector3.Up * TurntableTop);
        ring.SetActive(false);
        return (
            ring,
            amount =>
            {
                // The ring shows only strictly between the ends, so it hides itself when the
                // motion reaches 1.
                ring.SetActive(amount is > 0f and < 1f);
                // The outer radius grows from 1.5 to 8.5 while the height stays unscaled. The
                // opacity falls evenly, to a half at amount 0.5.
                ring.LocalScale = new Vector3(1.5f + 7f * Ease.Out(amount), 1f, 1.5f + 7f * Ease.Out(amount));
                renderer.Material = material with { Color = Theme.Accent.WithAlpha(1f - amount) };
            }
        );
    }

    /// <summary>
    /// The cap of 120 holds one burst of 90, but not two full ones at once.
    /// </summary>
    private static ParticleSystem UpgradeSparkles() =>
        new(
            new ParticleStyle
            {
                Material = EffectMaterials.Sparkle,
                Burst = 90,
                Duration = 0.2f,
                Volume = new Vector3(3.2f, 0.1f, 3.2f),
                Direction = Vector3.Up,
                Spread = 35f,
                Lifetime = new Interval(0.8f, 1.6f),
                Speed = new Interval(2.5f, 6f),
                Size = new Interval(0.12f, 0.3f),
                MaxParticles = 120,
            }
        )
        {
            // Enabling the node must not set the burst off; the controller is handed the system
            // for that.
            PlaysWhenEnabled = false,
        };
}
