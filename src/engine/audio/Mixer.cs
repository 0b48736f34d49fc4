using Vantor.Engine.Graphics;

namespace Vantor.Engine.Audio;

/// <summary>
/// Mixes a game's sounds as its listener hears them: an enabled <see cref="AudioListener"/>, or else the main camera. The host pulls samples from its own thread; without a sound
/// device nothing does, and voices just run their time.
/// </summary>
public sealed class Mixer : FrameSystem
{
    public const int SampleRate = 44100;

    private const int BlockLength = 256;

    // The mix is left alone up to here, and bent toward full scale above.
    private const float LimiterKnee = 0.7f;

    private readonly Dictionary<string, Sound> _sounds = [];
    private readonly Dictionary<string, Bus> _buses = [];
    private readonly List<Voice> _started = [];
    private readonly List<Voice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly Lock _lock = new();
    private readonly Vector2[] _voiceBlock = new Vector2[BlockLength];
    private readonly Vector2[] _reverbBlock = new Vector2[BlockLength];
    private readonly Reverb _reverb = new();
    private MixSnapshot? _snapshot;
    private float _transitionLeft;
    private float _reverbGain;

    public static Mixer Current => App.Current.Get<Mixer>();

    /// <summary>Set by a host that is calling <see cref="Render"/>.</summary>
    public bool HasOutput { get; set; }

    /// <summary>The bus whose volume the reverb has.</summary>
    public Bus? ReverbBus { get; set; }

    public IReadOnlyList<Voice> Playing
    {
        get
        {
            lock (_lock)
                return [.. _voices.Concat(_started).Where(voice => voice.IsPlaying)];
        }
    }

    /// <summary>The node that the mix is heard from now; none before the first frame with a camera.</summary>
    public Node? Listener =>
        _listeners is [.., var latest] ? latest.Node
        : RenderWorld.Current.Cameras is [var camera, ..] ? camera.Node
        : null;

    public Bus AddBus(string path, Bus? parent = null) => _buses[path] = new Bus(path, parent);

    /// <summary>None until someone has added it.</summary>
    public Bus? FindBus(string path) => _buses.GetValueOrDefault(path);

    /// <summary>Makes a bank's sounds playable by their paths.</summary>
    public void Load(IEnumerable<KeyValuePair<string, Sound>> bank)
    {
        foreach (var (path, sound) in bank)
            _sounds[path] = sound;
    }

    public bool Has(string path) => _sounds.ContainsKey(path);

    /// <summary>Starts a sound at the end of this frame, so that its parameters can still be set. At a node, it moves with it.</summary>
    /// <param name="through">The group to mix it into in place of its sound's own bus: all the sounds of one rival, say.</param>
    public Voice Play(string path, Node? at = null, Bus? through = null)
    {
        var sound = _sounds.GetValueOrDefault(path) ?? throw new KeyNotFoundException($"There is no sound '{path}'.");
        _started.Add(new Voice(path, sound, through ?? _buses[sound.Bus], at));
        return _started[^1];
    }

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    public void TransitionTo(MixSnapshot snapshot, float seconds) => (_snapshot, _transitionLeft) = (snapshot, seconds);

    /// <summary>Fills stereo frames (x left, y right) with the mix, which never exceeds full scale. Safe on any one thread.</summary>
    public void Render(Span<Vector2> frames)
    {
        for (var start = 0; start < frames.Length; start += BlockLength)
        {
            lock (_lock)
                RenderBlock(frames.Slice(start, Math.Min(BlockLength, frames.Length - start)));
        }
    }

    protected internal override void EndFrame()
    {
        FollowSnapshot(Time.RealDelta);
        var listener = Listener;
        lock (_lock)
        {
            _voices.AddRange(_started);
            _started.Clear();
            _reverbGain = ReverbBus?.Gain ?? 0f;
            foreach (var voice in _voices)
                voice.Place(listener);
            if (!HasOutput)
                Age(Time.RealDelta);
        }
    }

    private void FollowSnapshot(float seconds)
    {
        if (_snapshot is null)
            return;

        var share = seconds / MathF.Max(_transitionLeft, seconds);
        foreach (var bus in _buses.Values)
            bus.SnapshotVolume = MathX.Lerp(bus.SnapshotVolume, _snapshot.Volumes.GetValueOrDefault(bus.Path), share);

        _transitionLeft -= seconds;
        if (share == 1f)
            _snapshot = null;
    }

    private void RenderBlock(Span<Vector2> mix)
    {
        var block = _voiceBlock.AsSpan(0, mix.Length);
        mix.Clear();
        Array.Clear(_reverbBlock);
        foreach (var voice in _voices)
        {
            if (!voice.Render(block))
                continue;

            for (var i = 0; i < mix.Length; i++)
            {
                mix[i] += block[i];
                _reverbBlock[i] += block[i] * voice.Sound.Reverb;
            }
        }

        for (var i = 0; i < mix.Length; i++)
        {
            var frame = mix[i] + _reverb.Next(_reverbBlock[i]) * _reverbGain;
            mix[i] = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
        Age((float)mix.Length / SampleRate);
    }

    private void Age(float seconds)
    {
        _voices.RemoveAll(static voice => !voice.IsPlaying);
        foreach (var voice in _voices)
            voice.Age(seconds);
    }

    private static float Limit(float sample)
    {
        const float Headroom = 1f - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0f ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
