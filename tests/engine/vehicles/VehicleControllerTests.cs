/*
 * Drives a simulated four-wheeled car on a flat plane and checks how it settles, accelerates,
 * brakes, drifts and measures its wheels. The constructor builds the ground, body and controller
 * that the driving tests share; each test then sets the inputs, advances the headless game and
 * reads the body's velocity, position or tilt. Forward is +Z and a right turn leads towards +X,
 * which the assertions on single axes rely on. The wheel-measuring test adds a second car of its
 * own, away from the first.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Engine.Vehicles;

namespace Vantor.Tests.Engine.Vehicles;

public sealed class VehicleControllerTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly RigidBody _body;
    private readonly VehicleController _car;

    public VehicleControllerTests()
    {
        _game.Add(new MeshCollider(Shapes.Plane(3000f, 3000f)));
        // Negative z is the rear: WheelAt makes the first two wheels steer and the last two drive.
        Wheel[] wheels = [WheelAt(-0.8f, 1.25f), WheelAt(0.8f, 1.25f), WheelAt(-0.8f, -1.25f), WheelAt(0.8f, -1.25f)];
        _body = new RigidBody
        {
            Mass = 1000f,
            InertiaBox = new Vector3(2.2f, 1.4f, 4f),
            CenterOfMass = Vector3.Up * 0.7f,
        };
        _car = new VehicleController(new ChassisTuning(), LayerMask.All, wheels) { MaxSpeedForward = 27f };
        _game.Add(_body.With(_car).Containing(wheels.Select(wheel => wheel.Visual)));
        // Radius and place are read from the visuals, so this has to come after they are placed
        // and put under the body.
        _car.AdjustWheelColliders();
    }

    /// <summary>
    /// The angle in degrees between where the car points and where it moves: 0 is pure grip, 90 is
    /// sliding sideways. At a near standstill the direction of the velocity means little, so
    /// callers read it at speed.
    /// </summary>
    private float SlipAngle => (_body.Rotation * Vector3.Forward).AngleTo(_body.Velocity);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dropped_car_settles_with_its_tyres_on_the_ground()
    {
        // Starts half a metre up and tilted about two axes, so the wheels touch down at different
        // moments.
        _body.Teleport(Vector3.Up * 0.5f, Quaternion.Euler(4f, 0f, 6f));

        _game.RunFor(1.5f);

        Assert.Equal(4, _car.GroundedWheelCount);
        Assert.InRange(_body.Velocity.Length(), 0f, 0.01f);
        // The wheel box is 0.8 high, so a centre at 0.4 puts its lowest point exactly on the
        // plane.
        Assert.All(_car.Wheels, wheel => Assert.Equal(0.4f, wheel.Visual!.Position.Y, 0.01f));
    }

    [Fact]
    public void Neither_throttle_nor_boost_passes_the_top_speed_and_brakes_stop_it()
    {
        ReachTopSpeed();
        // Far more than the car needs at this point, so the speed after one step shows the limit
        // and not the strength of the boost.
        _car.Boost(10_000f);
        _game.Step();
        Assert.Equal(27f, _body.Velocity.Z, 0.05f);

        (_car.ThrottleInput, _car.BrakeInput) = (0f, 1f);
        _game.RunFor(1.6f);
        Assert.Equal(0f, _body.Velocity.Z, 0.01f);

        (_car.ThrottleInput, _car.BrakeInput) = (-1f, 0f);
        _game.RunFor(3f);
        // Reverse has a lower limit of its own: after 3 seconds of full negative throttle the
        // speed lies between 7 and 8.5, well below 27.
        Assert.InRange(_body.Velocity.Z, -8.5f, -7f);
    }

    [Fact]
    public void A_top_speed_raised_for_a_boost_and_lowered_again_holds_from_the_next_step()
    {
        ReachTopSpeed();
        _car.MaxSpeedForward = 32f;
        _car.Boost(6000f);
        // One step is enough both to reach the raised limit and, below, to be cut back from 32 to
        // 27, so the limit is not approached gradually.
        _game.Step();
        Assert.Equal(32f, _body.Velocity.Z, 0.05f);

        _car.MaxSpeedForward = 27f;
        _game.Step();
        Assert.Equal(27f, _body.Velocity.Z, 0.05f);
    }

    [Fact]
    public void Switched_off_it_neither_drives_nor_steers()
    {
        (_car.IsSwitchedOn, _car.ThrottleInput, _car.SteerInput) = (false, 1f, 1f);
        // Starts rolling, since a car at rest would pass without proving that full throttle is
        // ignored. It must come to a stop, and X staying at 0 shows that the steering did nothing.
        _body.Velocity = Vector3.Forward * 5f;

        _game.RunFor(2f);

        Assert.Equal(0f, _body.Velocity.Length(), 0.01f);
        Assert.Equal(0f, _body.Position.X, 0.01f);
    }

    [Fact]
    public void No_abuse_of_the_controls_spins_or_tips_it()
    {
        // The fixed seed repeats the same sequence of inputs on each run, so a failure can be
        // reproduced.
        var random = new Random(5);
        ReachTopSpeed();
        for (var change = 0; change < 300; change++)
        {
            // About one change in three is a drift: throttle off, handbrake on and a drive slip of
            // 10. The others are full throttle with grip, and steering is -1, 0 or 1 in both
            // cases.
            var isDrifting = random.Next(3) == 0;
            (_car.SteerInput, _car.ThrottleInput) = (random.Next(-1, 2), isDrifting ? 0f : 1f);
            (_car.HandbrakeInput, _car.MaxDriveSlip) = isDrifting ? (1f, 10f) : (0f, 0f);
            for (var frame = random.Next(3, 60); frame > 0; frame--)
            {
                _game.Step();
                // Up.Y is the cosine of the tilt, so 0.99 allows about 8 degrees.
                Assert.InRange(_body.Node.Up.Y, 0.99f, 1.01f);
                // Below a speed of 7 the slip is taken as 0, because a slow car may point well
                // away from its small velocity without spinning.
                Assert.InRange(_body.Velocity.Length() > 7f ? SlipAngle : 0f, 0f, 50f);
            }
        }
    }

    [Fact]
    public void A_drift_turns_round_sooner_tighter_and_faster_than_grip_and_then_straightens()
    {
        // Grip has to be measured first: the slip check below reads the body as the last turn left
        // it, and that must be the drift.
        var gripping = TurnRound(driveSlip: 0f);
        var drifting = TurnRound(driveSlip: 10f);

        // The drift must need at most 85 percent of the width of the gripping turn, and leave it
        // at least as fast without passing the top speed.
        Assert.InRange(drifting.Width, 0f, 0.85f * gripping.Width);
        Assert.InRange(drifting.Speed, gripping.Speed, 27f);
        Assert.InRange(SlipAngle, 20f, 45f);

        (_car.SteerInput, _car.ThrottleInput, _car.HandbrakeInput, _car.MaxDriveSlip) = (0f, 1f, 0f, 0f);
        _game.RunFor(0.7f);
        Assert.InRange(SlipAngle, 0f, 2f);
    }

    private (float Width, float Speed) TurnRound(float driveSlip)
    {
        // Clears pose, velocity and spin, so that both turns start alike and Position.X at the end
        // measures the turn's width from zero.
        _body.Teleport(Vector3.Zero, Quaternion.Identity);
        _body.Velocity = _body.AngularVelocity = Vector3.Zero;
        ReachTopSpeed();

        var drift = driveSlip > 0f ? 1f : 0f;
        (_car.SteerInput, _car.ThrottleInput, _car.HandbrakeInput, _car.MaxDriveSlip) = (
            1f,
            1f - drift,
            drift,
            driveSlip
        );
        // Turning right, the velocity swings from +Z through +X to -Z; X turning negative as well
        // marks the moment just past 180 degrees, when the car is about as far to the side as it
        // gets.
        _game.RunUntil(() => _body.Velocity.X < 0f && _body.Velocity.Z < 0f);
        return (_body.Position.X, _body.Velocity.Length());
    }

    [Theory]
    [InlineData("round", 0.4f, 1f, null)]
    [InlineData("round, half size", 0.2f, 0.5f, null)]
    [InlineData("taller than long", 0.6f, 1f, "Visual: The Wheel mesh might not be a correct wheel.")]
    [InlineData("no mesh", 0.37f, 0f, "Visual: Couldn't calculate radius.")]
    [InlineData("no visual", 0.37f, 0f, "Corner: A Wheel transform is required")]
    public void A_wheel_takes_its_radius_and_place_from_its_visual_and_says_when_it_cannot(
        string visual,
        float radius,
        float scale,
        string? logged
    )
    {
        // The mesh is 0.8 m round, or 1.2 m high and 0.8 m long; half a metre of travel lifts the wheel's top 0.25 m.
        var wheel = new Wheel { Visual = visual == "no visual" ? null : new Node("Visual") }.Named("Corner");
        // The radius is half the larger side of the mesh times its scale: 0.8 / 2 = 0.4, at half
        // size 0.2, and 1.2 / 2 = 0.6 for the tall one, which is still used but logged. With
        // nothing to measure the wheel has 0.37.
        if (visual is "round" or "round, half size" or "taller than long")
        {
            var height = visual == "taller than long" ? 1.2f : 0.8f;
            wheel.Visual!.Add(new MeshRenderer(Shapes.Box(new Vector3(0.3f, height, 0.8f)), new Material()));
            wheel.Visual.LocalScale = new Vector3(scale);
        }
        var body = new RigidBody { Mass = 1000f };
        var car = new VehicleController(new ChassisTuning { SuspensionDistance = 0.5f }, LayerMask.All, wheel);
        _game.Add(body.With(car).At(new Vector3(20f, 1f, 0f)).Containing(wheel.Visual));
        wheel.Visual?.LocalPosition = new Vector3(0.8f, 0.4f, 1.25f);
        // Entries logged while the car was being built are skipped, so what remains comes from the
        // adjustment alone.
        var before = _game.App.Log.History.Count;

        car.AdjustWheelColliders();

        Assert.Equal(radius, wheel.Radius, 0.001f);
        var said = _game.App.Log.History.Skip(before).Select(entry => entry.Text).ToList();
        if (logged is null)
            Assert.Empty(said);
        else
            Assert.StartsWith(logged, Assert.Single(said));
        // The wheel's own node sits above the visual by half the suspension travel: 0.5 / 2 =
        // 0.25.
        if (wheel.Visual is { } placed)
            Assert.Equal(placed.Position + Vector3.Up * 0.25f, wheel.Node.Position);
    }

    private void ReachTopSpeed()
    {
        (_car.SteerInput, _car.ThrottleInput) = (0f, 1f);
        // Stops just short of 27, as the speed may approach the limit without reaching it exactly.
        _game.RunUntil(() => _body.Velocity.Z > 26.9f, seconds: 6f);
    }

    private static Wheel WheelAt(float x, float z) =>
        new()
        {
            IsSteered = z > 0f,
            IsDriven = z < 0f,
            Visual = new MeshRenderer(Shapes.Box(new Vector3(0.3f, 0.8f, 0.8f)), new Material())
                .At(new Vector3(x, 0.4f, z))
                .Node,
        };
}
