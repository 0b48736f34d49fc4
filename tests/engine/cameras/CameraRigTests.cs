/*
 * Checks how virtual cameras take turns at steering the one main camera in a headless game. The
 * constructor adds the main camera, and the tests then place virtual cameras along the x axis, so
 * that X alone tells which shot is live or how far a blend has gone. Changes show only after the
 * game has been stepped.
 */
using Vantor.Engine.Animation;
using Vantor.Engine.Cameras;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;

namespace Vantor.Tests.Engine.Cameras;

public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly VirtualCameraHandle _main;

    public CameraRigTests() => _main = _game.Add(new VirtualCameraHandle());

    private float X => _main.Node.Position.X;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_view_glides_to_the_highest_priority_and_turns_back_without_a_jump()
    {
        CameraAt(0f);
        // Priority 5 ranks below the default here: the view stays at 0 and never heads for -50.
        CameraAt(-50f).Priority = 5;
        _game.Step();
        Assert.Equal(0f, X);

        var newest = CameraAt(10f);
        newest.FieldOfView = 70f;
        // Of two cameras with equal priority the newer wins. Halfway through the blend from 0 to
        // 10 the view is at 5, with the field of view midway as well.
        _game.RunFor(0.5f);
        Assert.Equal(5f, X, 0.01f);
        Assert.Equal(60f, _main.Camera.FieldOfView, 0.01f);

        // Switched off in mid-blend, so the way back must start from 5 and not from either end.
        newest.Enabled = false;
        _game.Step();
        Assert.Equal(5f, X, 0.05f);
        _game.RunFor(1f);
        Assert.Equal(0f, X);
    }

    [Fact]
    public void A_blend_between_two_shots_of_one_car_keeps_it_in_the_middle()
    {
        var car = _game.Add(new Node().At(new Vector3(2f, 0f, 3f)));
        CameraAt(-10f).LookAt = car;
        // Settles the first shot, so that adding the second camera starts a blend instead of being
        // the opening view.
        _game.Step();
        CameraAt(30f).LookAt = car;

        _game.RunFor(0.4f);

        Assert.True(_main.Brain.IsBlending);
        // The car must stay within a pixel of 640, 360, the middle of the screen. Z is set to zero
        // to keep depth out of the distance.
        Assert.InRange(
            Vector3.Distance(_main.Camera.WorldToScreen(car.Position) with { Z = 0f }, new(640f, 360f, 0f)),
            0f,
            1f
        );
    }

    [Fact]
    public void A_follower_swings_round_after_a_turn_but_snaps_when_reset()
    {
        var car = _game.Add(new Node());
        var chase = _game.Add(
            new VirtualCamera { Follow = car, Follower = { Offset = new(0f, 0f, -5f), TurnLag = 0.2f } }
        );
        _game.Step();

        car.Rotation = Quaternion.Euler(0f, 90f, 0f);
        _game.Step(6);
        // After the quarter turn, 5 behind the car means x = -5. Six steps in, the lagging camera
        // is only part of the way there.
        Assert.InRange(X, -4f, -1f);

        // Null seconds skips the lag, so the next step shows the final place at once.
        chase.UpdateState(seconds: null);
        _game.Step();
        Assert.Equal(-5f, X, 0.001f);
    }

    [Fact]
    public void A_sequence_directs_the_camera_can_be_sought_and_gives_it_back_when_hidden()
    {
        CameraAt(-7f);
        var (wide, close, cues, door) = (CameraAt(100f), CameraAt(200f), 0, 0f);
        // Disabled, so that only the camera track can bring them into view.
        wide.Enabled = close.Enabled = false;
        var player = _game.Add(
            new SequencePlayer(
                new Sequence(
                    4f,
                    new CameraTrack("Camera", new(0f, wide), new(1f, close, BlendSeconds: 2f)),
                    new MotionTrack("Door", 1f, 3f, amount => door = amount),
                    new CueTrack("Sounds", (0f, () => cues++), (1f, () => cues += 10), (4f, () => cues += 100))
                )
            )
        );
        SequenceUtils.BindSequenceTrackToObject(player, "Camera", _main.Brain);
        Assert.Throws<InvalidOperationException>(() => SequenceUtils.BindSequenceTrackToObject(player, "Crate", door));

        player.Play();
        // Pausing straight after Play holds the sequence at 0: its first shot is live, but even
        // the cue at 0 has not fired.
        player.Pause();
        _game.RunFor(1f);
        Assert.Equal((100f, 0), (X, cues));

        // The close shot blends in from 1 to 3, so at 2 the view is halfway between 100 and 200,
        // and the door is half open. Seeking past the cues at 0 and 1 does not fire them.
        player.Time = 2f;
        player.Evaluate();
        _game.Step();
        Assert.Equal((150f, 0.5f, 0), (X, door, cues));

        player.Time = 0f;
        player.Play();
        _game.RunFor(5f);
        // The sum 111 shows that each cue fired exactly once, the one at the very end included.
        // Time stops at the length of 4 although 5 s have passed.
        Assert.Equal((200f, 1f, 111, 4f), (X, door, cues, player.Time));

        player.Node.SetActive(false);
        _game.Step();
        Assert.Equal(-7f, X);
    }

    private VirtualCamera CameraAt(float x) => _game.Add(new VirtualCamera().At(Vector3.Right * x));
}
