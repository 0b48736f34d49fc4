using Vantor.Engine.Animation;
using Vantor.Engine.Cameras;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Cameras;

/// <summary>The two intro sequences over the start: one for a race against the AI, one for a time trial.</summary>
public sealed class IntroSequences : Component
{
    // The name of each sequence's track that takes over the main camera.
    public const string CameraTrackName = "Camera";

    // It ends this early, so that the countdown begins on a moving shot.
    private const float EndEarly = 0.1f;

    private SequencePlayer _race = null!;
    private SequencePlayer _timeTrial = null!;
    private SequencePlayer? _playing;
    private Action? _onEnded;

    public bool IsPlaying => _playing is not null;

    /// <summary>For a report: which sequence plays, how far it is, and whether it runs.</summary>
    public string Describe() =>
        _playing is { } player
            ? $"at {player.Time:0.0} of {player.Duration:0.0} s, {(player.IsPlaying ? "running" : "held")}{(player.IsRunning ? "" : ", switched off")}"
            : "not playing";

    /// <summary>Puts both over the start piece, hidden.</summary>
    public void MoveTo(Node startPiece)
    {
        Node.SetPose(startPiece.Position, startPiece.Rotation);
        _race.Node.SetActive(false);
        _timeTrial.Node.SetActive(false);
    }

    /// <summary>
    /// Binds the sequence of this kind of race to the main camera and poses its first frame, then lets go of the camera
    /// so that the orbit before it has the view.
    /// </summary>
    public void WarmUp(EventType eventType)
    {
        var player = Of(eventType);
        if (VirtualCameraHandle.Instance is { } handle)
            SequenceUtils.BindSequenceTrackToObject(player, CameraTrackName, handle.Brain);
        player.Node.SetActive(true);
        player.Play();
        player.Stop();
        player.Node.SetActive(false);
    }

    public void Play(EventType eventType, Action onEnded)
    {
        var player = Of(eventType);
        if (VirtualCameraHandle.Instance is { } handle)
            SequenceUtils.BindSequenceTrackToObject(player, CameraTrackName, handle.Brain);
        (_playing, _onEnded) = (player, onEnded);
        player.Node.SetActive(true);
        player.Play();
    }

    /// <summary>Ends the sequence now, as if it had played out.</summary>
    public void Stop()
    {
        if (_playing is not null)
            End();
    }

    protected override IHasNode? Build()
    {
        var config = IntroSequenceConfig.Instance;
        _race = Sequence(config.Race, "Race intro");
        _timeTrial = Sequence(config.TimeTrial, "Time trial intro");
        return new Node("Intro sequences").Containing(_race, _timeTrial);
    }

    protected override void Update()
    {
        if (_playing is { } player && player.Time >= player.Duration - EndEarly)
            End();
    }

    private void End()
    {
        var (player, onEnded) = (_playing!, _onEnded);
        (_playing, _onEnded) = (null, null);
        player.Stop();
        player.Node.SetActive(false);
        onEnded?.Invoke();
    }

    private SequencePlayer Of(EventType eventType) => eventType == EventType.TimeTrial ? _timeTrial : _race;

    private static SequencePlayer Sequence(IntroSequenceConfig.Take take, string name)
    {
        var root = new Node(name);
        var shots = new CameraTrack.Shot[take.Shots.Count];
        var moves = new List<SequenceTrack>();
        for (var index = 0; index < shots.Length; index++)
        {
            var shot = take.Shots[index];
            var end =
                index + 1 < shots.Length ? take.Shots[index + 1].Start + take.Shots[index + 1].Blend : take.Duration;
            var camera = root.AddChild(new Node($"Shot {index}"))
                .Add(new VirtualCamera { FieldOfView = shot.FieldOfView, Enabled = false });
            shots[index] = new CameraTrack.Shot(shot.Start, camera, shot.Blend);
            moves.Add(new PoseTrack<VirtualCamera>($"Shot {index}", (_, time) => Pose(camera, shot, time, end)));
        }

        var sequence = new Sequence(take.Duration, [new CameraTrack(CameraTrackName, shots), .. moves]);
        var player = root.Add(new SequencePlayer(sequence));
        for (var index = 0; index < shots.Length; index++)
            player.Bind(moves[index], shots[index].Camera);
        return player;
    }

    // Eased from the shot's start to the end of the next one's blend, so that the camera drifts rather than slides.
    private static void Pose(VirtualCamera camera, IntroSequenceConfig.Shot shot, float time, float end)
    {
        var along = MathX.SmoothStep(shot.Start, end, time);
        var parent = camera.Node.Parent!;
        var position = parent.ToWorldPoint(shot.From.LerpTo(shot.To, along));
        var target = parent.ToWorldPoint(shot.LookAt);
        camera.Node.SetPose(position, Quaternion.LookAlong(target - position, Vector3.Up));
        camera.UpdateState(seconds: null);
    }
}
