/*
 * Simulates one effect's particles in a fixed array and turns the live ones into quads for a
 * batch. LateUpdate, Simulate and prewarming go through Advance, which moves and removes particles
 * first and then, while playing, lets EmitOver add new ones. Positions and velocities are kept in
 * the node's space or in world space, as the style's MovesWithEmitter says, so births, bounds and
 * drawing must agree on that choice. Play resets the emission state before anything is born; Stop
 * only ends emission, and Clear drops what is still alive.
 */
namespace Vantor.Engine.Graphics;

/// <summary>Emits, moves and draws particles, in game time.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Effect
{
    private const float PrewarmStep = 0.1f;

    /// <summary>
    /// The live ones fill the slots below _count, in no lasting order, since a death moves the last
    /// one into the gap.
    /// </summary>
    private readonly Particle[] _particles = new Particle[style.MaxParticles];

    // Its own, so that what is on show never changes the game's luck.
    private readonly Random _random = new();
    private Vector3 _lastOrigin;
    private float _playedFor;
    /// <summary>
    /// The fraction of a particle carried to the next step: a rate of 30 at 60 steps a second adds
    /// 0.5, so one is born every second step.
    /// </summary>
    private float _owed;
    private int _count;

    public override Material Material { get; set; } = style.Material;
    public bool PlaysWhenEnabled { get; init; } = true;

    /// <summary>Multiplies the style's rate.</summary>
    public float EmissionScale { get; set; } = 1f;

    /// <summary>Added to each new particle's velocity, such as some of a moving emitter's own.</summary>
    public Vector3 InheritedVelocity { get; set; }

    public Color Tint { get; set; } = Color.White;
    public bool IsPlaying { get; private set; }
    public bool IsAlive => IsPlaying || _count > 0;

    /// <summary>The live particles, to read or to steer.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, _count);

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (ref var particle in Particles)
                bounds = bounds.Including(Bounds.Around(particle.Position, new Vector3(2f * SizeOf(particle))));
            return bounds.Transformed(ToWorld);
        }
    }

    private Matrix4x4 ToWorld => style.MovesWithEmitter ? Node.WorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting, unless it already is.</summary>
    public void Play(bool withChildren = false)
    {
        if (withChildren)
            ForChildren(Node, static child => child.Play());
        // Comes after the children, so that a system already playing still starts those below it.
        if (IsPlaying)
            return;

        (IsPlaying, _playedFor, _owed, _lastOrigin) = (true, 0f, 0f, Node.Position);
        Emit(style.Burst);
        // Steps until the longest lifetime is covered: 0.25 s takes three steps. The burst is
        // already born, so it ages too.
        for (var warmed = 0f; style.IsPrewarmed && warmed < style.Lifetime.Max; warmed += PrewarmStep)
            Advance(PrewarmStep);
    }

    /// <summary>Stops emitting; those already born live on.</summary>
    public void Stop(bool withChildren = false)
    {
        IsPlaying = false;
        if (withChildren)
            ForChildren(Node, static child => child.Stop());
    }

    public void Clear() => _count = 0;

    /// <summary>Moves it on by that many seconds without restarting it, as while the game's clock stands still.</summary>
    public void Simulate(float seconds, bool withChildren = false)
    {
        if (withChildren)
            ForChildren(Node, child => child.Simulate(seconds));
        if (seconds > 0f)
            Advance(seconds);
    }

    /// <summary>
    /// Works whether or not the system is playing. Once the array is full, the rest of the count is
    /// dropped.
    /// </summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _particles.Length; i++)
            _particles[_count++] = NewParticle();
    }

    private void Advance(float seconds)
    {
        // Runs backwards because a dead particle is replaced by the last live one, which this pass
        // has already moved. With five alive and slot 2 dying, slot 4 is copied there and the
        // count becomes four.
        for (var i = _count - 1; i >= 0; i--)
        {
            Move(ref _particles[i], seconds);
            if (_particles[i].Age >= _particles[i].Lifetime)
                _particles[i] = _particles[--_count];
        }

        // Newborns come after the pass above, since EmitOver moves them by their own share of the
        // step.
        if (IsPlaying)
            EmitOver(seconds);
    }

    public override void Write(VertexBatch batch, in View view)
    {
        var toWorld = ToWorld;
        var scale = style.MovesWithEmitter ? MathF.Abs(Node.Scale.X) : 1f;
        foreach (ref var particle in Particles)
        {
            var position = Vector3.Transform(particle.Position, toWorld);
            var radius = SizeOf(particle) * scale / 2f;
            if (style.Stretch > 0f)
            {
                // Half the streak, because AddQuad reaches this far both ways from the centre: a
                // speed of 10 and a stretch of 0.1 give 0.5 each way, plus the radius.
                var streak = Vector3.TransformNormal(particle.Velocity, toWorld) * style.Stretch / 2f;
                // At right angles to both the streak and the line of sight, so that the flat quad
                // shows its face to the viewer.
                var side = Vector3.Cross(streak, position - view.Position).Normalized;
                batch.AddQuad(position, side * radius, streak + streak.Normalized * radius, ColorOf(particle));
            }
            else
            {
                var (sin, cos) = MathF.SinCos(particle.Rotation * MathX.DegreesToRadians);
                // The view's own axes, turned by the particle's rotation, keep the quad parallel
                // to the screen.
                var (right, up) = (view.Right * cos + view.Up * sin, view.Up * cos - view.Right * sin);
                batch.AddQuad(position, right * radius, up * radius, ColorOf(particle));
            }
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void LateUpdate()
    {
        if (Time.Delta > 0f)
            Advance(Time.Delta);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    /// <summary>
    /// Visits the whole tree below the node. One that is not running is passed over, but its
    /// descendants are still visited.
    /// </summary>
    private static void ForChildren(Node node, Action<ParticleSystem> action)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Get<ParticleSystem>() is { IsRunning: true } system)
                action(system);
            ForChildren(node.Children[i], action);
        }
    }

    // Births are spread over the frame's time and the emitter's path, or a fast car would leave its smoke in clumps.
    private void EmitOver(float seconds)
    {
        var duration = style.Duration ?? float.PositiveInfinity;
        // Only the part of the step within the duration counts: with 0.01 s left, a step of 0.02 s
        // earns births for 0.01 s.
        _owed += style.Rate * EmissionScale * MathF.Min(seconds, duration - _playedFor);
        var (first, due) = (_count, (int)_owed);
        _owed -= due;
        Emit(due);

        var wayBack = style.MovesWithEmitter ? Vector3.Zero : _lastOrigin - Node.Position;
        // With four due, the shares are 0, 0.25, 0.5 and 0.75: the first is born here and now, the
        // last three quarters of the way back and that much older. Births that found no room are
        // not made up later, and with none due the division is never reached.
        for (var i = first; i < _count; i++)
        {
            var earlier = (float)(i - first) / due;
            _particles[i].Position += wayBack * earlier;
            Move(ref _particles[i], seconds * earlier);
        }

        _lastOrigin = Node.Position;
        _playedFor += seconds;
        // Without a rate there is nothing more to emit, so a system with only a burst stops
        // playing here, while IsAlive holds until its particles die.
        IsPlaying = _playedFor < duration && style.Rate > 0f;
    }

    private Particle NewParticle()
    {
        var offset = new Vector3(_random.NextSingle(), _random.NextSingle(), _random.NextSingle()) - new Vector3(0.5f);
        var position = offset * style.Volume;
        var velocity = RandomDirection() * style.Speed.Pick(_random);
        // InheritedVelocity is added unconverted, so it must be given in the space the particles
        // live in.
        return new Particle
        {
            Position = style.MovesWithEmitter ? position : Node.ToWorldPoint(position),
            Velocity = InheritedVelocity + (style.MovesWithEmitter ? velocity : Node.ToWorldDirection(velocity)),
            Color = _random.Pick(style.Colors),
            Size = style.Size.Pick(_random),
            Rotation = style.Spin == default ? 0f : _random.Range(0f, 360f),
            Spin = style.Spin.Pick(_random),
            Lifetime = style.Lifetime.Pick(_random),
        };
    }

    private Vector3 RandomDirection()
    {
        // Picking the cosine evenly, not the angle, spreads directions evenly over the cap instead
        // of crowding its middle. A spread of 90 gives 0 to 1, half a sphere.
        var ahead = _random.Range(MathF.Cos(style.Spread * MathX.DegreesToRadians), 1f);
        var aside = MathF.Sqrt(1f - ahead * ahead);
        var (sin, cos) = MathF.SinCos(_random.Range(0f, MathF.Tau));
        return Quaternion.LookAlong(style.Direction) * new Vector3(cos * aside, sin * aside, ahead);
    }

    private void Move(ref Particle particle, float seconds)
    {
        // Dividing lets drag slow a particle but never turn it round, however long the step: a
        // drag of 2 over 0.5 s halves the speed.
        particle.Velocity = (particle.Velocity + style.Acceleration * seconds) / (1f + style.Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Rotation += particle.Spin * seconds;
        particle.Age += seconds;
    }

    private float SizeOf(in Particle particle) => particle.Size * style.SizeOverLife.Evaluate(particle.Progress);

    private Color ColorOf(in Particle particle)
    {
        // Without an end colour it blends into itself and stays as it is. Tint is applied at
        // drawing, so changing it also recolours particles already alive.
        var color = particle.Color.LerpTo(style.EndColor ?? particle.Color, particle.Progress) * Tint;
        return color.WithAlpha(color.A * style.OpacityOverLife.Evaluate(particle.Progress));
    }
}
