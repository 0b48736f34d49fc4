using Vantor.Engine.Audio;

namespace Vantor.Game.Remote;

/// <summary>The engine that the toy car does not have, following its driving, and the horn while it is held.</summary>
public sealed class RemoteControlAudio : Component
{
    private Voice? _horn;
    private Voice? _engineInstance;
    private SimulatedEngine? _engine;
    private float _smoothedRpm;
    private float _smoothedLoad;

    public bool HornPressed { get; set; }

    /// <summary>Without inputs, the engine does not move.</summary>
    public RemoteControlInputs? CurrentInput { get; set; }

    public RemoteControlAudioConfig? AudioConfig => _engine?.Config;
    public SimulatedEngine? Engine => _engine;
    public bool IsHornPlaying => _horn?.IsPlaying == true;
    public bool IsEnginePlaying => _engineInstance?.IsPlaying == true;

    /// <summary>Null for silence.</summary>
    public void SetCurrentEngineAudioConfig(RemoteControlAudioConfig? config)
    {
        _engineInstance?.Stop();
        (_engineInstance, _engine) = (null, null);
        if (config is null)
            return;

        _engine = new SimulatedEngine(config, _smoothedRpm, _smoothedLoad);
        _engineInstance = Mixer.Current.Play(config.EngineEvent);
    }

    public void Shutdown() => SetCurrentEngineAudioConfig(null);

    protected override void Update()
    {
        if (IsHornPlaying && !HornPressed)
            OnDisabled();
        else if (!IsHornPlaying && HornPressed)
            _horn = Mixer.Current.Play(Sounds.ToyHorn);

        if (_engine is null || CurrentInput is null)
            return;

        _engine.Step(CurrentInput, Time.Delta);
        (_smoothedRpm, _smoothedLoad) = (_engine.SmoothedRpm, _engine.SmoothedLoad);
        _engineInstance?.Set("RPM", _smoothedRpm).Set("Load", _smoothedLoad);
    }

    // Nothing is held down behind a hidden screen.
    protected override void OnDisabled()
    {
        _horn?.Stop();
        _horn = null;
    }

    protected override void OnDestroyed() => Shutdown();
}
