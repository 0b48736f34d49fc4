/*
 * Checks small scene components and the rules for when they act: cameras that follow other
 * cameras, particles under a stopped clock, decorations on weak devices and a trigger that shows
 * tutorial text. Most tests build a few nodes, step the game once and compare the resulting state.
 * The external camera shot and the tutorial trigger are called directly instead, so each call's
 * effect can be seen by itself. The second class needs a full player or a running race, which it
 * creates inside each test.
 */
using Vantor.Engine.Animation;
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Tests.Game.Racing.Race;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Core;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_child_camera_sees_from_its_parents_place_with_its_lens_but_keeps_its_own_layers_and_clearing()
    {
        var parent = _game.Add(
            new Camera
            {
                FieldOfView = 70f,
                Near = 0.5f,
                Sees = LayerMask.All,
                Background = Color.Black,
            }
        );
        // Layers, background and the overlay flag differ from the parent's on purpose, so a copy
        // of too much would show.
        var overlay = new Camera
        {
            Sees = LayerMask.Of(5),
            Background = null,
            IsOverlay = true,
        };
        parent.Node.AddChild(new Node("Overlay").With(overlay).With(new CopyParentCamera()));

        // The parent moves after the child is attached, so the step has to bring over the lens
        // while the child still sees from the parent's new place.
        parent.Node.SetPose(new Vector3(3f, 4f, 5f), Quaternion.Euler(10f, 20f, 0f));
        _game.Step();

        Assert.Equal((70f, 0.5f), (overlay.FieldOfView, overlay.Near));
        Assert.Equal(0f, Vector3.Distance(new Vector3(3f, 4f, 5f), overlay.Node.Position), 1e-4f);
        Assert.Equal((LayerMask.Of(5), (Color?)null, true), (overlay.Sees, overlay.Background, overlay.IsOverlay));
    }

    [Fact]
    public void A_settable_shot_stays_put_without_a_camera_then_takes_the_cameras_place_and_aims_ahead_at_its_target()
    {
        var shot = _game.Add(new SettableExternalVirtualCamera());
        // No camera is set yet, so the state must remain the default and the call must not throw.
        shot.UpdateState(0f);
        Assert.Equal(CameraState.Default, shot.State);

        var camera = _game.Add(
            new Camera
            {
                FieldOfView = 40f,
                Near = 1f,
                Far = 900f,
            }
        );
        camera.Node.SetPose(new Vector3(0f, 2f, 0f), Quaternion.Identity);
        var target = _game.Add(new Node("Target"));
        target.Position = new Vector3(3f, 2f, 10f);
        (shot.TargetCamera, shot.LookAt) = (camera, target);
        shot.UpdateState(0f);

        Assert.Equal(new Vector3(0f, 2f, 0f), shot.State.Position);
        Assert.Equal(new Lens(40f, 1f, 900f), shot.State.Lens);
        // The aim point lies straight ahead of the camera at the target's depth: the target at (3,
        // 2, 10) is 10 along the view, which gives (0, 2, 10). The sideways 3 is dropped.
        Assert.Equal(new Vector3(0f, 2f, 10f), shot.State.ReferenceLookAt);

        // With the target on the camera the depth is 0, so the aim point falls on the camera
        // itself.
        target.Position = camera.Node.Position;
        shot.UpdateState(0f);
        Assert.Equal(camera.Node.Position, shot.State.ReferenceLookAt);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public void Paused_particles_live_on_in_real_time_only_where_asked(bool unscaled, int left)
    {
        var style = new ParticleStyle
        {
            Burst = 10,
            Lifetime = 1f,
            Speed = 0f,
        };
        var particles = _game.Add(new ParticleSystem(style));
        if (unscaled)
            particles.Node.Add(new UnscaledTimeParticleSystem());
        // Lets the burst of 10 come out while time still runs; with the clock stopped first there
        // might be nothing to count.
        _game.Step();

        Time.Scale = 0f;
        // Two real seconds are twice the lifetime of 1. Particles on game time do not age at scale
        // 0, so all 10 remain, while those on unscaled time are gone.
        _game.RunFor(2f);

        Assert.Equal(left, particles.Particles.Length);
    }
}

public sealed class LowEndAndTutorialVolumeTests
{
    /// <summary>
    /// Without a score the device is not treated as weak. The limit is 30, which itself still
    /// counts as strong enough.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(20f, false)]
    [InlineData(29.9f, false)]
    [InlineData(30f, true)]
    public void A_decoration_goes_only_on_a_device_measured_as_weak(float? score, bool isShown)
    {
        using var player = new Player();
        // The score is set before the decoration enters the scene, so it is known by the time the
        // decoration decides.
        if (score is { } measured)
            QualityManager.Required.SetBenchmarkScore(measured);
        var decoration = new Node("Bunting").With(new DisableObjectOnLowEndDevices());
        player.Add(decoration);
        player.Step();

        Assert.Equal(isShown, decoration.IsActive);
    }

    [Fact]
    public void A_tutorial_volume_answers_the_players_car_once_and_no_other()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var text = game.Controller.Node.Add(new Animator().Flag(Animator.Visible, 0.1f, null));
        var volume = new TutorialTextDisabler(text, show: true);
        var (player, rival) = (game.Player, game.Controller.Vehicles.First(vehicle => !vehicle.IsHumanPlayer));
        // A trigger that belongs to no vehicle, for the case where a collider has no car behind
        // it.
        var wall = game.Controller.Node.Add(new SphereCollider(1f) { IsTrigger = true });

        // The rival and the wall come first: had either used up the single answer, the player's
        // car would no longer show the text.
        volume.OnTriggerEnter(ColliderOf(rival));
        volume.OnTriggerEnter(wall);
        Assert.False(text.GetBool(Animator.Visible));

        volume.OnTriggerEnter(ColliderOf(player));
        Assert.True(text.GetBool(Animator.Visible));

        // Hidden by hand, so that a second answer to the player's car would be visible as the flag
        // turning on again.
        text.SetBool(Animator.Visible, false);
        volume.OnTriggerEnter(ColliderOf(player));
        Assert.False(text.GetBool(Animator.Visible));

        // Colliders may sit on child nodes, so the whole tree of the car is searched and the first
        // one found stands for it.
        static Collider ColliderOf(IHasNode car) => car.Node.GetInTree<Collider>().First();
    }
}
