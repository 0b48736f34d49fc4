using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Engine.Splines;
using Vantor.Game;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Splines;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Driving;

/// <summary>A game with a practice race loaded in it.</summary>
internal sealed class TestTrack : HeadlessGame
{
    public const string Straight = "LongStraight LongStraight LongStraight LongStraight Finish";

    /// <summary>About 320 m round, bending right.</summary>
    public const string Oval = "Bend Bend LongStraight Bend Bend";

    public TestTrack(string pieces, TrackType type = TrackType.Arcade, int laps = 1)
        : this(() => PracticeRace.On(type, pieces, laps)) { }

    private TestTrack(Func<Task<PracticeRace>> load)
    {
        App.Random = new Random(1);
        VantorGame.Install(App);
        Race = Await(load(), seconds: 300f);
    }

    public PracticeRace Race { get; }
    public TrackController Track => TrackController.Required;
    public Spline Spline => Track.Spline;

    /// <summary>The catalogue's slowest and fastest vehicles for this type of track.</summary>
    public VehicleConfig Slowest => BySpeed.First();

    public VehicleConfig Fastest => BySpeed.Last();

    private static IEnumerable<VehicleConfig> BySpeed =>
        PracticeRace.SuitableVehicles.OrderBy(config => config.GetStatValue(VehicleStatNames.TopSpeed, 0));

    public static TestTrack Seeded(string id) => new(() => PracticeRace.On(id, laps: 2));

    public Vehicle AddPlayer(int level = 0) => Await(Race.AddCar(Slowest, level, isHuman: true));

    public Vehicle AddAI(int level = 0) => Await(Race.AddCar(Slowest, level));

    /// <summary>Starts the race, and lets the start boost die away with every car still on its slot.</summary>
    public void GoFromRest()
    {
        Step();
        var poses = Race.Cars.Select(car => (car, car.Position, car.Node.Rotation)).ToArray();
        Race.Go();
        for (var until = Time.Game + 1.6f; Time.Game < until; Step())
        {
            foreach (var (car, position, rotation) in poses)
            {
                car.Body.Teleport(position, rotation);
                car.Body.Velocity = Vector3.Zero;
            }
        }
    }

    /// <summary>Puts a car so many metres along the road and to the right of its middle, turned right by so many degrees.</summary>
    public void Place(Vehicle car, float metres, float speed = 0f, float offset = 0f, float yaw = 0f)
    {
        var tf = Spline.DistanceToTf(metres, Spline.Clamping);
        var rotation = Spline.RotationAt(tf) * Quaternion.Euler(0f, yaw, 0f);
        car.Body.Teleport(Spline.PositionAt(tf) + Spline.GetRightWorldSpace(tf) * offset, rotation);
        (car.Body.Velocity, car.Body.AngularVelocity) = (rotation * Vector3.Forward * speed, Vector3.Zero);
    }

    /// <summary>Carries a car along the road a few metres a frame, so that its progress is counted.</summary>
    public void Carry(Vehicle car, float from, float to)
    {
        for (var metres = from; metres != to; Step())
            Place(car, metres = MathX.MoveTowards(metres, to, 4f));
    }

    public float MetresOf(Vehicle car) => Spline.TfToDistance(car.CurrentSplineT);

    /// <summary>Holds these arrow keys, and lets go of the others.</summary>
    public void Hold(params Key[] keys)
    {
        foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
        {
            if (keys.Contains(key) != App.Input.IsDown(key))
                App.Input.Post(new KeyEvent(key, keys.Contains(key)));
        }
    }
}
