/*
 * Checks the physics world through a headless game: casts and overlaps first, then bodies that
 * move, collide and share momentum. Tests place colliders and bodies, step the game where motion
 * is needed, and read the results from the bodies or from a Listener. Launch and Floor build the
 * common pieces, a frictionless box and a flat mesh. Casts and overlaps are asked without a step,
 * so they must see the scene as it stands at that moment.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;

namespace Vantor.Tests.Engine.Physics;

public sealed class PhysicsTests : IDisposable
{
    // Far from the origin, where single precision is at its worst on a track.
    private static readonly Vector3 Site = new(450f, 0f, -450f);

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Asked for anew at each use, so that no world is carried over from an earlier test's game.
    /// </summary>
    private static PhysicsWorld World => PhysicsWorld.Current;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Casts_stop_where_their_shape_meets_the_nearest_collider_on_their_layers()
    {
        var floor = _game.Add(new MeshCollider(Floor()).At(Site));
        var crate = _game.Add(new BoxCollider(new Vector3(2f)).At(Site + Vector3.Up));
        crate.Node.Layer = 3;
        var down = new Ray(Site + Vector3.Up * 100f, Vector3.Down);

        Assert.True(World.Raycast(down, 200f, LayerMask.All, out var hit));
        Assert.Same(crate, hit.Collider);
        // The crate is 2 high and stands on the floor, so its top is at 2 and the ray from 100
        // travels 98.
        Assert.Equal(98f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);

        // Layer 0 leaves out the crate on layer 3, so the ray goes through it to the floor.
        Assert.True(World.Raycast(down, float.PositiveInfinity, LayerMask.Of(0), out hit));
        Assert.Equal((floor, Site, Vector3.Up), (hit.Collider, hit.Point, hit.Normal));

        Assert.True(World.SphereCast(down, 1.5f, 200f, LayerMask.Of(0), out hit));
        // The distance is how far the centre travels: it stops one radius, 1.5, above the floor.
        Assert.Equal(98.5f, hit.Distance, 0.01f);
        Assert.Equal(0f, hit.Point.Y, 0.01f);

        var beside = down with { Origin = down.Origin + Vector3.Right * 1.4f };
        // The box is given by its half size. Its centre is 1.4 to the side, so it spans 0.9 to 1.9
        // and just catches the crate's edge at 1. It stops with its centre at 2.5, after 97.5.
        Assert.True(World.BoxCast(beside, new Vector3(0.5f), Quaternion.Identity, 200f, LayerMask.All, out hit));
        Assert.Equal(97.5f, hit.Distance, 0.01f);
        Assert.False(World.Raycast(down, 97f, LayerMask.All, out _));
    }

    [Fact]
    public void Casts_see_this_frames_moves_and_ignore_what_they_start_inside_or_behind()
    {
        _game.Add(new MeshCollider(Floor()));
        var ball = new SphereCollider(1f);
        var holder = _game.Add(new Node().Containing(ball).At(new Vector3(0f, 5f, 0f)));
        var up = new Ray(Vector3.Down, Vector3.Up);

        Assert.True(World.Raycast(up, 50f, LayerMask.All, out var hit));
        // The ray starts at -1, below the floor, and passes through it because it meets the back.
        // The ball's lowest point is at 4, so the distance is 5.
        Assert.Equal(5f, hit.Distance, 0.01f);

        holder.Position = new Vector3(0f, 20f, 0f);
        Assert.True(World.Raycast(up, 50f, LayerMask.All, out hit));
        Assert.Equal(20f, hit.Distance, 0.01f);
        // This ray starts at the ball's centre, and the surface is not hit from within.
        Assert.False(World.Raycast(up with { Origin = holder.Position }, 50f, LayerMask.All, out _));

        holder.SetActive(false);
        Assert.False(World.Raycast(up, 50f, LayerMask.All, out _));
    }

    [Fact]
    public void Overlaps_go_by_the_turned_shape_and_not_by_its_bounds()
    {
        var plank = _game.Add(new BoxCollider(new Vector3(1f, 1f, 20f)).At(Site, Quaternion.Euler(0f, 45f, 0f)));
        // The turned plank's bounds reach about 7.4 along x and z, so a crate at (-5, 5) lies
        // within them but well away from the plank, which runs along the other diagonal.
        var crate = _game.Add(new BoxCollider(Vector3.One).At(Site + new Vector3(-5f, 0f, 5f)));
        Assert.False(World.Overlaps(plank, LayerMask.All));

        crate.Node.Position = Site + new Vector3(5f, 0f, 5f);
        List<Collider> found = [];
        Assert.True(World.Overlaps(plank, LayerMask.All, found));
        // The plank itself is not among the results.
        Assert.Equal([crate], found);
    }

    [Theory]
    [InlineData(35f)]
    [InlineData(120f)]
    public void A_fast_body_sets_off_a_thin_trigger_once_and_stops_at_a_wall(float speed)
    {
        // The floor mesh is stood upright, 20 ahead, with its front towards the body.
        var wall = _game.Add(
            new MeshCollider(Floor()).At(Site + Vector3.Forward * 20f, Quaternion.Euler(-90f, 0f, 0f))
        );
        var (gate, car) = (new Listener(), new Listener());
        // At 120 a body covers 2 units in a sixtieth of a second, forty times the gate's
        // thickness, so checking only where it stands after each step could miss the gate.
        _game.Add(
            new BoxCollider(new Vector3(9f, 9f, 0.05f)) { IsTrigger = true }
                .With(gate)
                .At(Site + Vector3.Forward * 9f)
        );
        var body = Launch(Site, Vector3.Forward * speed).With(car);

        _game.RunFor(1f);

        Assert.Equal(1, gate.Entries);
        // The body is 4 long, so its nose touches the wall when its centre is at 18. The range
        // leaves room for a small rebound or overlap.
        Assert.InRange(body.Position.Z - Site.Z, 16f, 19.6f);
        Assert.Equal((wall, true), (car.Contacts[0].Other, car.Contacts[0].IsNew));
        // The contact reports the speed at impact, not what is left once the wall has stopped the
        // body. It is negative because the wall comes towards the car.
        Assert.Equal(-speed, car.Contacts[0].RelativeVelocity.Z, 0.1f);
    }

    [Fact]
    public void A_body_slides_over_the_seams_of_a_mesh_without_a_bump()
    {
        _game.Add(new MeshCollider(Floor()).At(Site));
        // Starts at rest height, half the body's height of 1, and slides from -18 to 12, crossing
        // thirty rows of the mesh without leaving it.
        var body = Launch(Site + new Vector3(0.3f, 0.5f, -18f), Vector3.Forward * 30f);

        _game.RunFor(1f);

        Assert.Equal(30f, body.Velocity.Z, 0.1f);
        Assert.Equal(0.5f, body.Position.Y, 0.05f);
    }

    [Fact]
    public void Bodies_share_their_momentum_unless_their_layers_pass_through_each_other()
    {
        World.SetTouchedLayers(2, LayerMask.None);
        var runner = Launch(Site, Vector3.Forward * 20f);
        var ghost = Launch(Site + Vector3.Forward * 5f, Vector3.Zero);
        var target = Launch(Site + Vector3.Forward * 12f, Vector3.Zero);
        // Layer 2 was set to touch nothing, so the runner must pass through the ghost on its way
        // to the target.
        ghost.Node.Layer = 2;

        _game.RunFor(1f);

        Assert.Equal(0f, ghost.Velocity.Z);
        Assert.InRange(target.Velocity.Z, 8f, 14f);
        // The masses are equal, so the velocities must still add up to the 20 that the runner
        // brought.
        Assert.Equal(20f, runner.Velocity.Z + target.Velocity.Z, 0.01f);
    }

    [Fact]
    public void Bodies_in_a_pile_up_never_sink_into_each_other()
    {
        // A fixed seed makes the pushes the same on each run.
        var random = new Random(3);
        RigidBody[] queue =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(i => _game.Add(new RigidBody().With(new SphereCollider(1f)).At(Vector3.Forward * i * 2.1f))),
        ];
        for (var frame = 0; frame < 60; frame++)
        {
            random.Pick(queue).AddImpulse(Vector3.Forward * random.Range(-4f, 4f));
            _game.Step();
            // Neighbours of radius 1 touch at a distance of 2, so 1.9 allows an overlap of 0.1.
            // The upper limit of 99 is only there to fill the range.
            Assert.All(
                queue.Zip(queue.Skip(1)),
                pair => Assert.InRange(Vector3.Distance(pair.First.Position, pair.Second.Position), 1.9f, 99f)
            );
        }
    }

    [Fact]
    public void A_body_is_drawn_moving_evenly_when_frames_and_steps_do_not_match()
    {
        _game.FrameSeconds = 1f / 144f;
        // 14.4 a second over 144 frames is 0.1 a frame. The node's position has to be smoothed
        // between physics steps, or some frames would show no movement and others a jump.
        var body = Launch(Vector3.Zero, Vector3.Forward * 14.4f);
        _game.Step(10);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = body.Node.Position.Z;
            _game.Step();
            Assert.Equal(0.1f, body.Node.Position.Z - before, 0.001f);
        }
    }

    /// <summary>
    /// Puts a box of 1.8 by 1 by 4 into the game at the given speed. Without friction it keeps that
    /// speed until it hits something.
    /// </summary>
    private RigidBody Launch(Vector3 position, Vector3 velocity)
    {
        var size = new Vector3(1.8f, 1f, 4f);
        var body = new RigidBody
        {
            Mass = 1000f,
            InertiaBox = size,
            Friction = 0f,
        };
        _game.Add(body.With(new BoxCollider(size) { Rounding = 0.5f }).At(position)).Velocity = velocity;
        return body;
    }

    /// <summary>
    /// A flat grid of 41 by 41 vertices one unit apart, from -20 to 20 in x and z. Its many inner
    /// edges are the seams that a sliding body must not catch on.
    /// </summary>
    private static Mesh Floor()
    {
        var floor = new MeshBuilder();
        for (var i = 0; i < 41 * 41; i++)
            floor.AddVertex(new Vector3(i % 41 - 20f, 0f, i / 41 - 20f));
        floor.AddGrid(0, 41, 41);
        return floor.Build();
    }

    /// <summary>
    /// Records what the physics reports to the node it sits on. Entries are counted, not just
    /// flagged, so that a trigger set off twice would show.
    /// </summary>
    private sealed class Listener : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];
        public int Entries { get; private set; }

        public void OnContact(in Contact contact) => Contacts.Add(contact);

        public void OnTriggerEnter(Collider other) => Entries++;
    }
}
