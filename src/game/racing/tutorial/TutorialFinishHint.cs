using Vantor.Engine.Physics;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

/// <summary>
/// Tells a player on the first lap that the finish is near: a volume on the road shows the hint as the player's own
/// car passes, and one nearer the line puts it away. Each volume answers once, so a restart lays new ones.
/// </summary>
public sealed partial class TutorialFinishHint : Component
{
    // Shares of the lap from the start line, the first well clear of the bend where the drifting hint comes; and metres
    // round each volume's centre on the road.
    private const float ShowAt = 0.82f;
    private const float HideAt = 0.95f;
    private const float VolumeRadius = 9f;

    private readonly List<Node> _volumes = [];

    public bool IsHintShown => _animator.GetBool(Animator.Visible);

    /// <summary>The volumes, where the player's car meets them.</summary>
    public IReadOnlyList<Node> Volumes => _volumes;

    public void Place(TrackController track)
    {
        Reset();
        foreach (var (share, show) in (ReadOnlySpan<(float, bool)>)[(ShowAt, true), (HideAt, false)])
        {
            var tf = track.Spline.Advance(track.StartLineTf, share * track.LapLength);
            // On the track, among its pieces, where the cars' colliders meet it.
            var volume = track.Node.AddChild(
                new Node(show ? "Show finish hint" : "Hide finish hint").With(
                    new SphereCollider(VolumeRadius) { IsTrigger = true },
                    new TutorialTextDisabler(_animator, show)
                )
            );
            volume.Position = track.Spline.WorldPositionAt(tf);
            _volumes.Add(volume);
        }
    }

    public void Reset()
    {
        _animator.SetBool(Animator.Visible, false);
        _volumes.ForEach(volume => volume.Destroy());
        _volumes.Clear();
    }
}
