/*
 * Builds the scene on which results are shown, as one tree of nodes with four layouts that stand
 * in the same spot: time trial for one, time trial for two, the full race and race again. Build
 * makes the places and cameras first, because the podium scenery of a layout reads its places'
 * positions to lay shadows. It then records everything by role in a RaceFinishedStage, hands that
 * to the controller on the root node and hangs the parts beneath. No car is loaded here; a place
 * gets one through its own Setup.
 */
using Vantor.Art.Scenery;
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Track.World;

namespace Vantor.Game.Rewards;

/// <summary>
/// The scene "RaceFinishedEnvironment": a sunny stage far from any track, with the podiums of each layout, a camera
/// for each, a close camera for each place, and the canvas for the labels over the cars.
/// </summary>
public sealed class RaceFinishedStage
{
    public const string SceneName = "RaceFinishedEnvironment";

    /// <summary>
    /// The variants below are built from this one recipe: variant 1 is the stage common to the
    /// layouts, 2 to 5 are the podiums of one layout each.
    /// </summary>
    private const string Recipe = "ResultsStage";
    private const int StageVariant = 1;
    private const int OnePlayerVariant = 2;
    private const int TwoPlayerVariant = 3;
    private const int RaceVariant = 4;
    private const int RaceAgainVariant = 5;
    /// <summary>
    /// Shared by the layout cameras; the close camera of a place gets one more, 41, so the two
    /// kinds never tie when both are enabled.
    /// </summary>
    private const int CameraPriority = 40;

    /// <summary>Far from the origin, where tracks are built, and from the garage.</summary>
    public static readonly Vector3 Origin = new(-4000f, 0f, 0f);

    // The tops of the podiums of the recipe, in metres.
    private const float TallPodiumTop = 1.28f;
    private const float PodiumTop = 0.98f;
    /// <summary>
    /// Indexed by finishing place minus one, like RaceXs. Its length sets how many race places are
    /// built, so the two arrays must grow or shrink together.
    /// </summary>
    private static readonly float[] RaceTops = [1.5f, 1.2f, 0.9f, 0.6f, 0.6f, 0.6f];

    // Seen from the front, +x is on the left of the picture: first place stands leftmost.
    private static readonly float[] RaceXs = [8f, 4.8f, 1.6f, -1.6f, -4.8f, -8f];

    private const float FloorTop = 0.24f;
    /// <summary>
    /// Sizes of the shadows under the podiums, not under the cars. Race podiums stand 3.2 m apart,
    /// so shadows 4.6 m wide run into each other along the row.
    /// </summary>
    private static readonly Vector2 RoundFootprint = new(7.8f, 7.8f);
    private static readonly Vector2 BlockFootprint = new(4.6f, 6.8f);

    // A car turned a little toward the camera's right shows its face and its flank.
    private const float CarYaw = -14f;

    public Atmosphere Atmosphere { get; } =
        new()
        {
            SunElevation = 52f,
            SunAzimuth = 205f,
            SunIntensity = 1.15f,
            SkyAmbient = Color.Hex(0xA9D4FF),
            GroundAmbient = Color.Hex(0x7C6FA8),
            CloudCover = 0.4f,
            FogStart = 300f,
            FogEnd = 1600f,
        };

    public required RaceFinishedSpawnPoint TwoPlayerTimeTrialPlayerSpawnPoint { get; init; }
    public required RaceFinishedSpawnPoint TwoPlayerTimeTrialOpponentSpawnPoint { get; init; }
    public required RaceFinishedSpawnPoint OnePlayerTimeTrialPlayerSpawnPoint { get; init; }
    public required RaceFinishedSpawnPoint RaceAgainLeftSpawnPoint { get; init; }
    public required RaceFinishedSpawnPoint RaceAgainRightSpawnPoint { get; init; }
    public required IReadOnlyList<RaceFinishedSpawnPoint> RaceSpawnPoints { get; init; }
    public required VirtualCamera TimeTrialTwoPlayerCamera { get; init; }
    public required VirtualCamera TimeTrialSinglePlayerCamera { get; init; }
    public required VirtualCamera RaceCamera { get; init; }
    public required VirtualCamera RaceAgainCamera { get; init; }
    /// <summary>
    /// Each of these four nodes holds a layout's podiums and their shadows. The places are their
    /// siblings under the root, so switching a node off leaves its cars as they were.
    /// </summary>
    public required Node OnePlayerElements { get; init; }
    public required Node TwoPlayerElements { get; init; }
    public required Node RaceElements { get; init; }
    public required Node RaceAgainElements { get; init; }
    public required Node LabelLayer { get; init; }

    /// <summary>
    /// Build hangs the places under the root through this list, so a new place has to be added here
    /// too or it never enters the scene. Each read makes a new sequence.
    /// </summary>
    public IEnumerable<RaceFinishedSpawnPoint> AllPlaces =>
        [
            TwoPlayerTimeTrialPlayerSpawnPoint,
            TwoPlayerTimeTrialOpponentSpawnPoint,
            OnePlayerTimeTrialPlayerSpawnPoint,
            RaceAgainLeftSpawnPoint,
            RaceAgainRightSpawnPoint,
            .. RaceSpawnPoints,
        ];

    /// <summary>The layout cameras with the vertical fields of view they were framed with, in degrees.</summary>
    public required IReadOnlyList<(VirtualCamera Camera, float FieldOfView)> FramedFieldsOfView { get; init; }

    public IEnumerable<VirtualCamera> LayoutCameras =>
        [TimeTrialTwoPlayerCamera, TimeTrialSinglePlayerCamera, RaceCamera, RaceAgainCamera];

    public static Node Build()
    {
        // With no QualityManager running, the scenery is built at full quality.
        var lowQuality = QualityManager.Instance?.IsLowQualityModeActive ?? false;
        var style = new SceneryStyle(new Dictionary<string, Color>(), IsNight: false, lowQuality);
        Node Scenery(int variant) =>
            DecorationTemplates.Visuals(SceneryWorkshop.Build(App.Current.Content.Files, Recipe, variant, style));

        var one = Place("One player", new Vector3(0f, TallPodiumTop, 0f));
        var twoPlayer = Place("Two player, player", new Vector3(3.1f, PodiumTop, 0f));
        var twoOpponent = Place("Two player, opponent", new Vector3(-3.1f, PodiumTop, 0f));
        var againLeft = Place("Race again, left", new Vector3(3.4f, PodiumTop, 0f));
        var againRight = Place("Race again, right", new Vector3(-3.4f, PodiumTop, 0f));
        var race = new RaceFinishedSpawnPoint[RaceTops.Length];
        for (var i = 0; i < race.Length; i++)
            race[i] = Place($"Race place {i + 1}", new Vector3(RaceXs[i], RaceTops[i], 0f));

        var single = LayoutCamera("Single player camera", new(4.6f, 3.4f, 10.6f), new(0.2f, 2.3f, 0f), 44f);
        var pair = LayoutCamera("Two player camera", new(2.2f, 3.6f, 13.2f), new(0f, 2.2f, 0f), 46f);
        var row = LayoutCamera("Race camera", new(1f, 5.2f, 15.5f), new(0f, 2.4f, 0f), 48f);
        // Low in the picture's middle, the cars stand clear of the choice beneath them.
        var again = LayoutCamera("Race again camera", new(-1.6f, 3.2f, 13f), new(0f, 0.9f, 0f), 46f);
        var labels = Kit.Screen(CanvasOrder.World).Named("Result labels");
        // The framed fields of view are copied as numbers here, so they keep the first framing
        // even if a camera's FieldOfView is changed afterwards.
        var stage = new RaceFinishedStage
        {
            OnePlayerTimeTrialPlayerSpawnPoint = one,
            TwoPlayerTimeTrialPlayerSpawnPoint = twoPlayer,
            TwoPlayerTimeTrialOpponentSpawnPoint = twoOpponent,
            RaceAgainLeftSpawnPoint = againLeft,
            RaceAgainRightSpawnPoint = againRight,
            RaceSpawnPoints = race,
            TimeTrialSinglePlayerCamera = single,
            TimeTrialTwoPlayerCamera = pair,
            RaceCamera = row,
            RaceAgainCamera = again,
            FramedFieldsOfView = [.. new[] { single, pair, row, again }.Select(camera => (camera, camera.FieldOfView))],
            OnePlayerElements = Grounded(Scenery(OnePlayerVariant), RoundFootprint, one).Named("One player elements"),
            TwoPlayerElements = Grounded(Scenery(TwoPlayerVariant), RoundFootprint, twoPlayer, twoOpponent)
                .Named("Two player elements"),
            RaceElements = Grounded(Scenery(RaceVariant), BlockFootprint, race).Named("Race elements"),
            RaceAgainElements = Grounded(Scenery(RaceAgainVariant), RoundFootprint, againLeft, againRight)
                .Named("Race again elements"),
            LabelLayer = labels,
        };

        // Everything beneath is placed relative to Origin: a race place at x 8 ends up at world x
        // -3992.
        return new Node(SceneName)
            .At(Origin)
            .With(new RaceFinishedEnvironmentController(stage))
            .Containing(Scenery(StageVariant).Named("Stage"), Palms(style))
            .Containing(stage.OnePlayerElements, stage.TwoPlayerElements, stage.RaceElements, stage.RaceAgainElements)
            .Containing(stage.AllPlaces)
            .Containing(stage.LayoutCameras)
            .Containing(labels);
    }

    // A soft shadow where each podium meets the floor, which is all that holds them down without shadow maps.
    private static Node Grounded(Node elements, Vector2 footprint, params RaceFinishedSpawnPoint[] places)
    {
        foreach (var place in places)
        {
            // The elements and the places both hang unshifted from the root, so a place's local x
            // and z serve for the shadow as they are; only the height is swapped, (8, 1.5, 0)
            // becoming (8, 0.24, 0).
            var top = place.Node.LocalPosition;
            elements.AddChild(new BlobShadow(footprint) { Opacity = 0.75f }.At(new Vector3(top.X, FloorTop, top.Z)));
        }
        return elements;
    }

    /// <summary>
    /// Builds a place whose node carries the RaceFinishedSpawnPoint, with its camera, shadow and
    /// flash as children, so they turn with the car's yaw and go inactive when UnloadVehicle
    /// switches the node off.
    /// </summary>
    private static RaceFinishedSpawnPoint Place(string name, Vector3 top)
    {
        var close = new VirtualCamera { FieldOfView = 38f, Priority = CameraPriority + 1 };
        new Node("Vehicle camera").With(close).At(new Vector3(3.4f, 2f, 7.2f));
        close.LookAt = new Node("Look at").At(Vector3.Up * 0.7f);
        var shadow = new BlobShadow(new Vector2(2.7f, 4.9f));
        // Does not play on enabling, since Setup activates the node while the car still waits out
        // of sight; WarpingIn plays the flash itself when its amount is 0.
        var flash = new ParticleSystem(WarpSparkles) { PlaysWhenEnabled = false };
        var place = new RaceFinishedSpawnPoint(close, shadow, flash);
        new Node(name)
            .At(top, Quaternion.Euler(0f, CarYaw, 0f))
            .With(place)
            .Containing(close, close.LookAt, shadow, flash.At(Vector3.Up * 0.6f));
        return place;
    }

    /// <summary>
    /// Aims the camera once, by rotation, where a close camera has a LookAt node; target must
    /// therefore differ from position, or there is no direction to look along.
    /// </summary>
    private static VirtualCamera LayoutCamera(string name, Vector3 position, Vector3 target, float fieldOfView)
    {
        var camera = new VirtualCamera
        {
            FieldOfView = fieldOfView,
            Priority = CameraPriority,
            BlendSeconds = 0f,
        };
        new Node(name).With(camera).At(position, Quaternion.LookAlong(target - position, Vector3.Up));
        // Starts disabled, as the layout cameras share one priority and would otherwise compete
        // from the start.
        camera.Enabled = false;
        return camera;
    }

    // Palms behind the stage tell that it stands on the island.
    private static Node Palms(SceneryStyle style)
    {
        var palm = SceneryWorkshop.Build(App.Current.Content.Files, "Palm", 1, style);
        var bush = SceneryWorkshop.Build(App.Current.Content.Files, "Bush", 1, style);
        (Vector3 At, float Yaw, SceneryModel Model)[] plants =
        [
            (new(-19f, 0f, -11f), 20f, palm),
            (new(21f, 0f, -12f), 150f, palm),
            (new(-23f, 0f, -4f), 260f, palm),
            (new(8f, 0f, -13f), 80f, palm),
            (new(-16f, 0.2f, 6.5f), 0f, bush),
            (new(16.5f, 0.2f, 5f), 90f, bush),
        ];
        return new Node("Plants").Containing(
            plants.Select(plant =>
                DecorationTemplates.Visuals(plant.Model).At(plant.At, Quaternion.Euler(0f, plant.Yaw, 0f))
            )
        );
    }

    /// <summary>
    /// Particles live up to 1.1 s, longer than the 0.7 s warp, so sparkles linger round the
    /// finished car. The cap of 90 holds one burst of 70 but not two at once.
    /// </summary>
    private static readonly ParticleStyle WarpSparkles = new()
    {
        Material = EffectMaterials.Sparkle,
        Burst = 70,
        Duration = 0.2f,
        Volume = new Vector3(2f, 0.6f, 3.6f),
        Direction = Vector3.Up,
        Spread = 60f,
        Lifetime = new Interval(0.5f, 1.1f),
        Speed = new Interval(2f, 5f),
        Size = new Interval(0.1f, 0.26f),
        MaxParticles = 90,
    };
}
