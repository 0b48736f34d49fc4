using Vantor.Art.Crates;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Rewards;

/// <summary>
/// One crate in the crate scene, and the poses that the scene's two sequences put it in: falling onto the floor and
/// settling, then shaking harder and harder until the lid bursts open on a glare of light. Between the two it gives a
/// little hop now and then, asking to be opened.
/// </summary>
public sealed class GachaCrate : Component
{
    // The drop, in seconds from the start of the intro.
    public const float LandTime = 0.45f;
    private const float DropHeight = 4.5f;
    private const float SettleSeconds = 0.55f;
    private const float DropTurnDegrees = 40f;

    // The opening, in seconds from the start of its sequence.
    public const float BurstTime = 0.9f;
    private const float LidOpenSeconds = 0.3f;
    private const float LidOpenDegrees = 112f;
    private const float MostShakeDegrees = 9f;
    private const float ShakesPerSecond = 18f;

    private const float NudgeEverySeconds = 1.6f;
    private const float NudgeSeconds = 0.35f;

    private const float SeamGlow = 2.5f;
    private const float BurstLight = 9f;
    private const float OpenLight = 3.5f;

    private readonly Node _body;
    private readonly Node _lid;
    private readonly MeshRenderer _glow;
    private readonly Light _light;

    private float _idleSince = -1f;

    private GachaCrate(Node body, Node lid, MeshRenderer glow, Light light) =>
        (_body, _lid, _glow, _light) = (body, lid, glow, light);

    public GachaEnvironmentController.CrateType Type { get; private init; }

    /// <summary>What the scene's camera looks at: the crate's foot, which stays put as the crate falls and hops.</summary>
    public Node Focus => Node;

    /// <summary>Builds a crate of the given look, closed and at rest, with nothing shining.</summary>
    public static Node Build(GachaEnvironmentController.CrateType type, CrateDesign design, string name)
    {
        var model = CrateModel.Build(design);
        var paint = new Material { Smoothness = 0.55f, ClearCoat = 0.6f };
        var metal = new Material { Smoothness = 0.75f, Metallic = 0.9f };
        var glowMaterial = EffectMaterials.Plain with
        {
            Blending = Blending.Additive,
            Color = design.Light,
            Glow = SeamGlow,
        };
        var lid = new Node("Lid")
            .At(CrateModel.Hinge)
            .With(new MeshRenderer(model.LidPaint, paint), new MeshRenderer(model.LidMetal, metal));
        var glow = new MeshRenderer(model.Glow, glowMaterial) { CastsShadow = false };
        var light = new Light
        {
            Color = design.Light,
            Intensity = 0f,
            Range = 6f,
        };
        var body = new Node("Body").Containing(
            new Node("Box").With(new MeshRenderer(model.BoxPaint, paint), new MeshRenderer(model.BoxMetal, metal)),
            lid,
            new Node("Seam").With(glow),
            new Node("Light").At(Vector3.Up * (CrateModel.BoxHeight + 0.4f)).With(light)
        );
        var crate = new GachaCrate(body, lid, glow, light) { Type = type };
        return new Node(name).With(crate).Containing(body);
    }

    /// <summary>The crate as it is <paramref name="time"/> seconds into the intro.</summary>
    public void PoseIntro(float time)
    {
        _idleSince = -1f;
        if (time < LandTime)
        {
            // Falling freely, so that it lands fast; a quarter turn unwinds on the way.
            var fallen = time / LandTime;
            var height = DropHeight * (1f - fallen * fallen);
            Pose(height, squash: 1f, turn: DropTurnDegrees * (1f - fallen), tilt: 0f);
        }
        else
        {
            // A squash on landing, one small bounce, then still.
            var since = MathX.InverseLerp(LandTime, LandTime + SettleSeconds, time);
            var bounce = 0.12f * MathF.Sin(since * MathF.PI) * (1f - since);
            var squash = 1f - 0.16f * MathF.Exp(-9f * since) * MathF.Cos(since * 14f);
            Pose(MathF.Max(bounce, 0f), squash, turn: 0f, tilt: 0f);
        }
        PoseLid(0f);
        Shine(seam: 0.2f, light: 0f);
    }

    /// <summary>The crate as it is <paramref name="time"/> seconds into the opening.</summary>
    public void PoseOpen(float time)
    {
        _idleSince = -1f;
        if (time < BurstTime)
        {
            // Rattling harder as it goes, with the lid straining at its latch.
            var build = time / BurstTime;
            var shake = MostShakeDegrees * build * build * MathF.Sin(time * ShakesPerSecond * MathF.Tau);
            var strain = 6f * build * MathF.Max(0f, MathF.Sin(time * ShakesPerSecond * MathF.PI));
            Pose(
                0.04f * build * MathF.Abs(MathF.Sin(time * ShakesPerSecond * MathF.PI)),
                1f + 0.05f * build,
                0f,
                shake
            );
            PoseLid(strain);
            Shine(seam: 0.2f + 0.8f * build, light: OpenLight * build * build);
        }
        else
        {
            var since = time - BurstTime;
            var opened = MathX.InverseLerp(0f, LidOpenSeconds, since);
            var overshoot = 1f + 0.12f * MathF.Sin(opened * MathF.PI);
            var hop = 0.18f * MathF.Sin(MathX.InverseLerp(0f, 0.35f, since) * MathF.PI);
            Pose(hop, 1f - 0.1f * MathF.Exp(-12f * since), 0f, 0f);
            PoseLid(LidOpenDegrees * Ease.Out(opened) * overshoot);
            Shine(seam: 1f, light: MathX.Lerp(BurstLight, OpenLight, MathX.InverseLerp(0f, 0.7f, since)));
        }
    }

    /// <summary>Closed, in place and dark, as before the intro.</summary>
    public void Rest()
    {
        _idleSince = -1f;
        Pose(0f, 1f, 0f, 0f);
        PoseLid(0f);
        Shine(0f, 0f);
    }

    /// <summary>Starts the hops that ask the player to open it; any pose stops them.</summary>
    public void WaitToBeOpened() => _idleSince = Time.Game;

    protected override void Update()
    {
        if (_idleSince < 0f)
            return;

        var into = (Time.Game - _idleSince) % NudgeEverySeconds;
        var nudge = MathF.Sin(MathX.InverseLerp(0f, NudgeSeconds, into) * MathF.PI);
        Pose(0.05f * nudge, 1f + 0.03f * nudge, 0f, 2f * nudge * MathF.Sin(into * 30f));
        PoseLid(5f * nudge);
        Shine(seam: 0.25f + 0.5f * nudge, light: 0.8f * nudge);
    }

    private void Pose(float height, float squash, float turn, float tilt)
    {
        _body.LocalPosition = Vector3.Up * height;
        _body.LocalRotation = Quaternion.Euler(0f, turn, tilt);
        var across = 1f + (1f - squash) * 0.5f;
        _body.LocalScale = new Vector3(across, squash, across);
    }

    // Opening turns the front up and back about the hinge.
    private void PoseLid(float degrees) => _lid.LocalRotation = Quaternion.Euler(-degrees, 0f, 0f);

    private void Shine(float seam, float light)
    {
        // Additive, so that darker is fainter.
        _glow.Tint = new Color(seam, seam, seam);
        _glow.Node.SetActive(seam > 0f);
        _light.Intensity = light;
    }
}
