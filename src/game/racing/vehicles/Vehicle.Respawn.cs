using Vantor.Engine.Input;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Vehicles;

public sealed partial class Vehicle
{
    // Metres behind its best progress: up to the first a place is still worth returning to; past the second it is lost.
    private const float OnBestLineDistance = 1f;
    private const float GoingBackwardsDistance = 40f;

    private const float WipeHoldSeconds = 0.3f;

    private float _respawnDeadline = float.MaxValue;
    private float _lastGroundedTf;
    private bool _isRespawning;

    public event Action? OnRespawnStarted;
    public event Action? OnRespawnEnded;

    /// <summary>Puts it back on the road. A car that has finished just disappears.</summary>
    /// <param name="tf">Where to; below 0, where it last had a wheel on the ground.</param>
    public void Respawn(float tf)
    {
        if (RaceState.HasFinished)
        {
            Node.SetActive(false);
            return;
        }

        if (_isRespawning)
            return;

        _isRespawning = true;
        OnRespawnStarted?.Invoke();
        if (IsHumanPlayer && ScreenWipe.Instance is { } wipe)
            RespawnBehind(wipe, tf);
        else
            RespawnNow(tf);
    }

    private void RespawnBehind(ScreenWipe wipe, float tf) =>
        wipe.StartWipe(() =>
        {
            // The race may have been left or restarted while the wipe closed.
            if (!IsDestroyed && TrackController.Instance is { IsSplineLoaded: true })
                RespawnNow(tf);
            wipe.CompleteWipe(WipeHoldSeconds);
        });

    private void RespawnNow(float tf)
    {
        var place = RespawnPlace.Before(tf < 0f ? _lastGroundedTf : tf, TrackController.Required);
        RaceState.OnRespawn(place.Tf);
        Body.Teleport(place.Position, place.Rotation);
        Body.Velocity = Body.AngularVelocity = Vector3.Zero;
        CurrentSplineT = place.Tf;
        UpdateSplineData();
        PutOffRespawn();
        OnRespawnEnded?.Invoke();
        _isRespawning = false;
    }

    // Progress in laps is read as if it were a TF, which is near enough for the two limits above.
    private float DistanceBehindBestProgress() =>
        Spline.ShortestDistanceBetween(RaceState.Progression, RaceState.MaxProgression, SplineClamping);

    private void RememberSafePlace()
    {
        if (IsGrounded && DistanceBehindBestProgress() < OnBestLineDistance)
            _lastGroundedTf = CurrentSplineT;
    }

    private void PutOffRespawn() => _respawnDeadline = Time.Game + tuning.TimeBeforeRespawn;

    private void RespawnIfStuck(bool isActive)
    {
        var isMoving = Body.Velocity.Length() > tuning.MinVelocityForRespawn;
        if (!isActive || isMoving || (AreAtLeastThreeWheelsGrounded && !IsUpsideDown && !HasWallInFront))
            PutOffRespawn();

        if (isActive && !IsGhost && (Time.Game > _respawnDeadline || IsRespawnKeyPressed()))
        {
            PutOffRespawn();
            Respawn(-1f);
        }
    }

    private bool IsRespawnKeyPressed() =>
        (IsHumanPlayer || App.Current.Host.IsDeveloper) && App.Current.Input.WasPressed(Key.R);

    private void RespawnIfOffTrack()
    {
        if (IsGhost || !TrackTypeConfig.RespawnWhenOffTrack)
            return;

        if (MathF.Abs(OffsetFromTrackCentre) > TrackTypeConfig.OffTrackRespawnThreshold)
        {
            Log.Warning("Respawning as too far from track");
            Respawn(-1f);
        }
    }

    private void RespawnIfGoingBackwards()
    {
        var (max, current) = (RaceState.MaxProgression, RaceState.Progression);
        if (!IsGhost && max > current && DistanceBehindBestProgress() > GoingBackwardsDistance)
        {
            Log.Warning($"Respawning as vehicle is going backwards (Max progress: {max} currently at {current})");
            Respawn(-1f);
        }
    }
}
