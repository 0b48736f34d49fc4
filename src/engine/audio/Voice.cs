namespace Vantor.Engine.Audio;

/// <summary>One playing of a sound. It ends by itself, when it is stopped, or when its node is destroyed.</summary>
public sealed class Voice
{
    private const float FarDistance = 160f;
    private const float WidestPan = 0.7f;

    private readonly ISoundGenerator _generator;
    private readonly Node? _source;
    private float _timeLeft;
    private Vector2 _targetGain;
    private Vector2? _gain;

    internal Voice(string path, Sound sound, Bus bus, Node? source)
    {
        (Path, Sound, Bus, _source) = (path, sound, bus, source);
        _generator = sound.Generator();
        _timeLeft = _generator.Length;
    }

    public string Path { get; }
    public Bus Bus { get; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    public bool IsPlaying => _timeLeft > 0f;

    internal Sound Sound { get; }

    public Voice Set(string parameter, float value)
    {
        _generator.SetParameter(parameter, value);
        return this;
    }

    /// <summary>Ends within the next few milliseconds, without a click.</summary>
    public void Stop() => _timeLeft = 0f;

    /// <summary>On the main thread, once a frame.</summary>
    internal void Place(Node? listener)
    {
        if (_source is { IsDestroyed: true })
            Stop();
        _targetGain =
            Volume * Bus.Gain * (_source is null || listener is null ? Vector2.One : HeardFrom(listener, _source));
    }

    internal void Age(float seconds) => _timeLeft -= seconds;

    /// <summary>Fills a block, sliding the gain across it so that no change clicks. False when it is silent.</summary>
    internal bool Render(Span<Vector2> block)
    {
        var to = IsPlaying ? _targetGain : Vector2.Zero;
        var from = _gain ?? to;
        _gain = to;
        if (from == Vector2.Zero && to == Vector2.Zero && float.IsInfinity(_timeLeft))
            return false;

        block.Clear();
        _generator.Render(block);
        for (var i = 0; i < block.Length; i++)
            block[i] *= Vector2.Lerp(from, to, (i + 1f) / block.Length);
        return true;
    }

    private Vector2 HeardFrom(Node listener, Node source)
    {
        if (!source.IsActive)
            return Vector2.Zero;

        var offset = listener.ToLocalDirection(source.Position - listener.Position);
        var distance = MathF.Max(offset.Length(), Sound.NearDistance);
        var pan = WidestPan * offset.X / distance;
        var loudness = Sound.NearDistance / distance * MathX.InverseLerp(FarDistance, FarDistance / 2f, distance);
        return loudness * Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan));
    }
}
