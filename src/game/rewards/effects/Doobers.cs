/*
 * Animates one swarm from a prize to its counter. Setup fixes the path and the number of
 * particles; each Update lets out those that are due, then ages and moves them, and Draw paints
 * those still alive. A particle drifts under drag until 0.75 s of its life remain, then follows a
 * curve to the target. The first arrival calls _onComplete, and the node destroys itself once the
 * whole swarm has been let out and has died.
 */
using Vantor.Engine.UI;

namespace Vantor.Game.Rewards;

/// <summary>
/// One swarm of prizes: they burst out where the prize was shown, drift, and in the last moments of their lives curve
/// home to the counter that holds them. The first to arrive says so.
/// </summary>
public sealed class Doobers : Graphic
{
    /// <summary>
    /// With lifetimes of 1.1 to 1.5 s, this leaves 0.35 to 0.75 s of drifting first.
    /// </summary>
    private const float TimeToSpendMovingTowardsTargetPosition = 0.75f;
    private const float Drag = 3f;

    private DooberParticles _particles = null!;
    /// <summary>
    /// Slots below _emitted have been let out; a dead particle keeps its slot, with Remaining at
    /// zero or less.
    /// </summary>
    private Particle[] _live = [];
    private int _emitted;
    private float _age;
    private Action? _onComplete;
    private Vector2 _from;
    private Vector2 _targetPosition;
    private Vector2 _initialDirection;
    private Vector2 _finalDirection;
    private bool _hasAnyParticleReachedTarget;

    public bool HasAnyParticleReachedTarget => _hasAnyParticleReachedTarget;

    public void Setup(
        DooberParticles particles,
        int approxParticleCount,
        Vector2 from,
        Vector2 to,
        Vector2 initialDirection,
        Vector2 finalDirection,
        Action? onComplete,
        float curvyness
    )
    {
        _onComplete = onComplete;
        (_initialDirection, _finalDirection) = (initialDirection * curvyness, finalDirection * curvyness);
        (_from, _targetPosition, _particles) = (from, to, particles);
        // The quantity is scaled and clamped: by default 52 gives 11 particles, 3 gives the
        // minimum of 4 and 200 the maximum of 24.
        _live = new Particle[particles.CountFor(approxParticleCount)];
    }

    public override void Draw(Painter painter, Rect area)
    {
        var half = new Vector2(_particles.Size / 2f);
        for (var i = 0; i < _emitted; i++)
        {
            ref var particle = ref _live[i];
            if (particle.Remaining > 0f)
                _particles.Sprite.Draw(painter, new Rect(area.Min + particle.Position - half, half * 2f), Color);
        }
    }

    protected override void Update()
    {
        var seconds = Time.RealDelta;
        _age += seconds;
        Emit();

        var alive = false;
        var easing = DooberController.Required.MovementEasing;
        for (var i = 0; i < _emitted; i++)
        {
            // By reference, because Particle is a struct and changes to a copy would be lost.
            ref var particle = ref _live[i];
            if (particle.Remaining <= 0f)
                continue;

            particle.Remaining -= seconds;
            // Set even if life runs out in this frame, so a particle still gets its last step and
            // the node goes a frame later at the earliest.
            alive = true;
            if (particle.Remaining > TimeToSpendMovingTowardsTargetPosition)
                Drift(ref particle, seconds);
            else
                FlyHome(
                    ref particle,
                    easing.Evaluate(MathX.InverseLerp(TimeToSpendMovingTowardsTargetPosition, 0f, particle.Remaining))
                );
        }

        // Both tests are needed: with a long emission the early particles could all be dead before
        // the later ones are let out.
        if (!alive && _emitted == _live.Length)
            Node.Destroy();
    }

    private void Emit()
    {
        // Rounding up lets the first one out as soon as some time has passed. With 10 particles
        // over 0.35 s, 3 are due at 0.1 s. An emission time of zero lets out all at once and
        // avoids the division.
        var due =
            _particles.EmissionSeconds <= 0f
                ? _live.Length
                : Math.Min(_live.Length, (int)MathF.Ceiling(_live.Length * _age / _particles.EmissionSeconds));
        var random = App.Current.Random;
        for (; _emitted < due; _emitted++)
        {
            // Mostly upward, like a fountain, so that they first leave the counter's way.
            var angle = random.Range(-70f, 70f) * MathX.DegreesToRadians;
            // An angle of 0 points straight up, as y grows downward; 70 degrees gives about 0.94
            // to the right and 0.34 up.
            var speed = random.Range(_particles.Speed.Min, _particles.Speed.Max);
            _live[_emitted] = new Particle
            {
                Position = _from,
                Velocity = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * speed,
                Remaining = random.Range(_particles.Lifetime.Min, _particles.Lifetime.Max),
            };
        }
    }

    private static void Drift(ref Particle particle, float seconds)
    {
        particle.Position += particle.Velocity * seconds;
        particle.Velocity *= 1f - MathX.Damp(Drag, seconds);
        // Start and Bend are rewritten at each step, so the flight home uses those of the last
        // drift step and begins where the drift ended.
        particle.Start = particle.Position;
        particle.Bend = App.Current.Random.Range(0.8f, 1.2f);
    }

    /// <summary>
    /// A cubic Bézier curve from the drift's end to the target, with t running from 0 to 1.
    /// </summary>
    private void FlyHome(ref Particle particle, float t)
    {
        var start = particle.Start;
        var offset = _targetPosition - start;
        var first = start + Handle(_initialDirection * particle.Bend, offset);
        var second = _targetPosition - Handle(_finalDirection * particle.Bend, offset);
        var u = 1f - t;
        particle.Position =
            u * u * u * start + 3f * u * u * t * first + 3f * u * t * t * second + t * t * t * _targetPosition;

        if (t > 0.99f && !_hasAnyParticleReachedTarget)
        {
            _hasAnyParticleReachedTarget = true;
            Callbacks.CallOnce(ref _onComplete);
        }
    }

    /// <summary>
    /// Scales the direction by its dot product with the offset, so the handle leans towards the
    /// target along that axis, whichever side it is on. Direction (0, -0.5) and offset (300, -400)
    /// give 200, hence (0, -100). Bend counts twice: 1.2 makes the handle 1.44 times as long.
    /// </summary>
    private static Vector2 Handle(Vector2 direction, Vector2 offset) => direction * Vector2.Dot(direction, offset);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Vector2 Start;
        public float Bend;
        public float Remaining;
    }
}
