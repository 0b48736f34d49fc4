/*
 * Builds a node tree with an empty crate parent, a camera, dust, sparks, rays and two sequence
 * players, and hands the moving parts to a GachaEnvironmentController on the node above. Both
 * sequences close over the same camera, and each sets off its effects at moments taken from
 * GachaCrate, so picture and crate stay in step. The intro leaves the camera where the opening
 * picks it up. MoveCamera, Shake and ShowRays each return a function of a track's progress from 0
 * to 1, while dust and sparks are started by cues.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Rewards;

/// <summary>
/// Builds the crate scene for the garage's floor: where the crate lands, the camera that watches it, the dust of its
/// landing, the sparks and turning rays of its bursting, and the two sequences that play them.
/// </summary>
public static class GachaScene
{
    /// <summary>In front of the turntable, from the garage's centre.</summary>
    public static readonly Vector3 Place = new(0f, 0f, 3.4f);

    /// <summary>
    /// The intro's camera move stops 0.3 s short of this, at 1.2 s, so the shot rests before the
    /// sequence ends.
    /// </summary>
    private const float IntroSeconds = 1.5f;
    private const float OpenSeconds = 1.7f;
    /// <summary>
    /// Sixteen spokes stand 22.5 degrees apart.
    /// </summary>
    private const float RayCount = 16;
    private const float RayLength = 5f;

    // Where the camera goes, from the crate's foot: from high and far as the crate falls, in close as it waits, a
    // little closer as it shakes, and back as the prizes come out.
    private static readonly Vector3 CameraHigh = new(0.8f, 2.6f, 5.8f);
    /// <summary>
    /// Ends the intro's move and starts the opening's, so the view does not jump between the two
    /// sequences.
    /// </summary>
    private static readonly Vector3 CameraWaiting = new(0f, 1.45f, 3.7f);
    /// <summary>
    /// Ends "Camera in" and starts "Camera back", which meet at BurstTime.
    /// </summary>
    private static readonly Vector3 CameraClose = new(0f, 1.25f, 3.05f);
    private static readonly Vector3 CameraBack = new(0f, 1.7f, 4.3f);

    public static Node Build()
    {
        var camera = new VirtualCamera { FieldOfView = 45f, Enabled = false };
        var cameraNode = new Node("Crate camera").With(camera).At(CameraWaiting);
        var crateParent = new Node("Crate parent");
        var dust = Dust();
        var sparks = Sparks();
        var (rays, rayRenderer) = Rays();

        // The "Rays" track ignores its progress and just hides the rays, which clears a halo left
        // by an earlier opening when the intro plays again. The shake and the dust both start at
        // LandTime, so they must move together if the landing does.
        var intro = new Node("Intro").Add(
            new SequencePlayer(
                new Sequence(
                    IntroSeconds,
                    new PoseTrack<GachaCrate>(
                        GachaEnvironmentController.CrateTrackName,
                        (crate, t) => crate.PoseIntro(t)
                    ),
                    new CameraTrack(GachaEnvironmentController.CameraTrackName, new CameraTrack.Shot(0f, camera)),
                    new MotionTrack(
                        "Camera move",
                        0f,
                        IntroSeconds - 0.3f,
                        MoveCamera(camera, CameraHigh, CameraWaiting)
                    ),
                    new MotionTrack("Rays", 0f, 0.1f, _ => rays.SetActive(false)),
                    new MotionTrack("Shake", GachaCrate.LandTime, GachaCrate.LandTime + 0.35f, Shake(camera, 1.6f)),
                    new CueTrack("Landing", (GachaCrate.LandTime, () => dust.Play()))
                )
            )
        );
        // BurstTime joins everything here: the camera turns back, the rays appear, the jolt starts
        // and the sparks fly. It has to stay below OpenSeconds, because the retreat and the rays
        // run from one to the other. The jolt falls with the square of what is left: half way
        // through, 2.4 degrees are down to 2.4 * 0.5 * 0.5 = 0.6.
        var open = new Node("Open").Add(
            new SequencePlayer(
                new Sequence(
                    OpenSeconds,
                    new PoseTrack<GachaCrate>(
                        GachaEnvironmentController.CrateTrackName,
                        (crate, t) => crate.PoseOpen(t)
                    ),
                    new CameraTrack(GachaEnvironmentController.CameraTrackName, new CameraTrack.Shot(0f, camera)),
                    new MotionTrack(
                        "Camera in",
                        0f,
                        GachaCrate.BurstTime,
                        MoveCamera(camera, CameraWaiting, CameraClose)
                    ),
                    new MotionTrack(
                        "Camera back",
                        GachaCrate.BurstTime,
                        OpenSeconds,
                        MoveCamera(camera, CameraClose, CameraBack)
                    ),
                    new MotionTrack("Rays", GachaCrate.BurstTime, OpenSeconds, ShowRays(rays, rayRenderer)),
                    new MotionTrack("Shake", GachaCrate.BurstTime, GachaCrate.BurstTime + 0.5f, Shake(camera, 2.4f)),
                    new CueTrack("Burst", (GachaCrate.BurstTime, () => sparks.Play()))
                )
            )
        );

        // The scene is a child of the controller's node, so it can be switched off without taking
        // the controller with it.
        var scene = new Node("Crate scene").Containing(
            crateParent,
            cameraNode,
            dust,
            sparks,
            rays,
            intro.Node,
            open.Node
        );
        var controller = new GachaEnvironmentController(
            intro,
            open,
            GachaCrates.Named(GachaCrates.Normal),
            crateParent,
            camera,
            scene
        );
        // Place is applied here alone. The scene below has no offset of its own, so the camera
        // positions and the effects' heights count from the crate's foot.
        return new Node("Gacha").At(Place).With(controller).Containing(scene);
    }

    /// <summary>
    /// The position is worked out afresh from the two ends on each call, never added to the last
    /// one, so a skipped or repeated frame leaves no drift.
    /// </summary>
    private static Motion MoveCamera(VirtualCamera camera, Vector3 from, Vector3 to) =>
        amount => camera.Node.LocalPosition = from.LerpTo(to, Ease.InOut(amount));

    // A jolt that dies away, in degrees.
    private static Motion Shake(VirtualCamera camera, float degrees) =>
        amount => camera.ShakeAmplitude = amount >= 1f ? 0f : degrees * (1f - amount) * (1f - amount);

    // The rays grow out from behind the crate and then settle to a soft, turning halo.
    private static Motion ShowRays(Node rays, MeshRenderer renderer) =>
        amount =>
        {
            // At exactly 0 the rays stay hidden, so they do not flash at their starting size
            // before the burst.
            rays.SetActive(amount > 0f);
            // Grows from 0.3 to full size, which takes the spokes from 1.5 to 5 units long.
            var size = 0.3f + 0.7f * Ease.Out(amount);
            rays.LocalScale = new Vector3(size, size, 1f);
            // Climbs from 0 to 1 in the first quarter, then sinks to 0.55 by the end. Progress
            // 0.125 gives 0.5, 0.25 gives 1, and 0.625 gives 0.775. Both branches meet at 1, so
            // there is no step in brightness.
            var strength = amount < 0.25f ? amount / 0.25f : MathX.Lerp(1f, 0.55f, (amount - 0.25f) / 0.75f);
            // Under additive blending a darker tint adds less light, so this fades the rays
            // without touching alpha.
            renderer.Tint = new Color(strength, strength, strength);
        };

    // A fan of soft spokes, bright at the hub and gone at their tips, standing upright behind the crate.
    private static (Node Rays, MeshRenderer Renderer) Rays()
    {
        var builder = new MeshBuilder();
        // Black adds nothing under additive blending, so each spoke fades out towards its tip.
        var (hub, tip) = (new Color(1f, 0.93f, 0.7f), new Color(0f, 0f, 0f));
        for (var i = 0; i < RayCount; i++)
        {
            // Spreads the spokes evenly round the circle: spoke 4 of 16 points a quarter turn from
            // spoke 0.
            var angle = MathF.Tau * i / RayCount;
            // PI / RayCount is half the spacing, 11.25 degrees. Taking 0.45 of it gives about 5
            // degrees to each side, so a spoke fills 45 percent of its share and dark gaps remain
            // between neighbours. At a factor of 1 the spokes would touch.
            var half = MathF.PI / RayCount * 0.45f;
            var centre = builder.AddVertex(Vector3.Zero, hub);
            var left = builder.AddVertex(OnCircle(angle - half) * RayLength, tip);
            var right = builder.AddVertex(OnCircle(angle + half) * RayLength, tip);
            builder.AddTriangle(centre, left, right);
        }
        // Derives a variant by "with", leaving the shared plain material as it is. Fog is off
        // because its colour, mixed into the black tips, would show up under additive blending.
        var material = EffectMaterials.Plain with
        {
            Blending = Blending.Additive,
            IsDoubleSided = true,
            IsFogged = false,
        };
        var renderer = new MeshRenderer(builder.Build(), material) { CastsShadow = false };
        // At 14 degrees a second a full turn takes about 26 seconds. The spinner writes only the
        // rotation and ShowRays only the scale, tint and active state, so the two do not overwrite
        // each other.
        var rays = new Node("Rays")
            .At(new Vector3(0f, 0.75f, -0.9f))
            .With(renderer, new GachaParticleSpinner(new Vector3(0f, 0f, 14f)));
        rays.SetActive(false);
        return (rays, renderer);

        static Vector3 OnCircle(float angle) => new(MathF.Cos(angle), MathF.Sin(angle), 0f);
    }

    private static ParticleSystem Dust()
    {
        // A flat, wide puff: the volume is only 0.05 high and the 80 degree spread sends much of
        // it out sideways. MaxParticles leaves room for the burst of 26, and should be raised with
        // it.
        var dust = new ParticleSystem(
            new ParticleStyle
            {
                Material = EffectMaterials.Smoke,
                Burst = 26,
                Duration = 0.1f,
                Volume = new Vector3(1.3f, 0.05f, 1f),
                Direction = Vector3.Up,
                Spread = 80f,
                Lifetime = new Interval(0.6f, 1.1f),
                Speed = new Interval(0.8f, 2.2f),
                Size = new Interval(0.25f, 0.6f),
                Drag = 2.5f,
                Colors = [new Color(0.85f, 0.82f, 0.78f, 0.55f)],
                SizeOverLife = Curve.Linear(0f, 0.6f, 1f, 1.8f),
                MaxParticles = 40,
            }
        )
        {
            // The dust waits for the "Landing" cue instead of rising when the scene is enabled.
            PlaysWhenEnabled = false,
        };
        return new Node("Dust").At(Vector3.Up * 0.05f).With(dust).Get<ParticleSystem>()!;
    }

    private static ParticleSystem Sparks()
    {
        // The downward pull makes the sparks arc. Leaving drag aside, one sent straight up at 3
        // peaks after 0.5 s and one at 7.5 after 1.25 s, each before the longest lifetime of 1.6 s
        // ends, so many are seen falling again.
        var sparks = new ParticleSystem(
            new ParticleStyle
            {
                Material = EffectMaterials.Sparkle,
                Burst = 120,
                Duration = 0.15f,
                Volume = new Vector3(0.9f, 0.1f, 0.6f),
                Direction = Vector3.Up,
                Spread = 55f,
                Lifetime = new Interval(0.7f, 1.6f),
                Speed = new Interval(3f, 7.5f),
                Size = new Interval(0.08f, 0.24f),
                Acceleration = new Vector3(0f, -6f, 0f),
                Drag = 0.6f,
                Colors = [new Color(1f, 0.9f, 0.55f), Color.White, new Color(0.7f, 0.9f, 1f)],
                MaxParticles = 160,
            }
        )
        {
            // Played by the "Burst" cue, not by enabling the scene.
            PlaysWhenEnabled = false,
        };
        return new Node("Sparks").At(Vector3.Up * 0.7f).With(sparks).Get<ParticleSystem>()!;
    }
}
