/*
 * Routes sound through buses on the current mixer and decides how loud each may be. OnCreated
 * reads the saved switches, loads the banks, adds the buses and applies the settings, so the rest
 * of the class depends on it having run. Effects and car sounds change at once through
 * ApplySoundSettings, while the music bus is moved a little each frame by Update. Separately from
 * the bus, each music voice has its own volume, which Fade drives when tracks cross over. A switch
 * is saved and reported, but a temporary mute is neither.
 */
using Vantor.Art.Sounds;
using Vantor.Engine.Audio;
using Vantor.Game.Services;

namespace Vantor.Game.Core;

/// <summary>Owns the player's sound and music switches, the music, and the sounds of the interface.</summary>
public sealed class AudioManager : SingletonBehaviour<AudioManager>
{
    /// <summary>
    /// Players' choices are stored under these keys, so changing one would bring back the default.
    /// </summary>
    private const string SoundKey = "Quenmoor/Sound";
    private const string MusicKey = "Quenmoor/Music";
    private const float MusicCrossfadeTime = 1f;
    private const float MusicDecibelsPerSecond = 80f;

    /// <summary>The music steps back while a crate is opened.</summary>
    public static readonly MixSnapshot GachaMusicSnapshot = new(new Dictionary<string, float> { [Buses.Music] = -12f });

    /// <summary>
    /// Sets no bus level, whereas the snapshot above holds the music at -12 dB.
    /// </summary>
    public static readonly MixSnapshot FrontendMusicSnapshot = new(new Dictionary<string, float>());

    private readonly Mixer _mixer = Mixer.Current;
    private Bus _soundEffectMixer = null!;
    private Bus _musicMixer = null!;
    private Bus[] _carBuses = [];
    /// <summary>
    /// The track now playing and the fade that is bringing it in, which is null if it began at full
    /// volume. A track on its way out is no longer held here.
    /// </summary>
    private (Voice Voice, Routine? FadeIn)? _music;
    private bool _soundEffectsEnabled;
    private bool _musicEnabled;
    private bool _isSoundMutedTemporarily;
    private bool _isMusicMutedTemporarily;

    /// <summary>
    /// A member's name is part of its sound's path, as in Music/RaceWin, so renaming one changes
    /// which sound is asked for.
    /// </summary>
    public enum MusicTrack
    {
        Menu,
        Race,
        Editor,
        RaceWin,
        RaceLose,
    }

    public bool SoundEffectsEnabled
    {
        get => _soundEffectsEnabled;
        set
        {
            _soundEffectsEnabled = value;
            // Comes before Remember, which is given the gain that the bus has once the new setting
            // is applied.
            ApplySoundSettings();
            Remember(SoundKey, value, "sound_muted", isMuted: _soundEffectMixer.Gain == 0f);
        }
    }

    /// <summary>The volume follows over the next second.</summary>
    public bool MusicEnabled
    {
        get => _musicEnabled;
        set
        {
            _musicEnabled = value;
            Remember(MusicKey, value, "music_muted", isMuted: !value);
        }
    }

    /// <summary>
    /// Leaves the player's own switch alone, so lifting the mute brings sound back only if that
    /// switch is on.
    /// </summary>
    public void MuteTemporarily(bool mute)
    {
        _isSoundMutedTemporarily = mute;
        ApplySoundSettings();
    }

    /// <summary>
    /// Needs no further call, as Update reads the flag each frame.
    /// </summary>
    public void MuteMusicTemporarily(bool mute) => _isMusicMutedTemporarily = mute;

    public void PlayMusic(MusicTrack musicTrack, bool crossFade)
    {
        StopMusic(crossFade);
        if (!Enum.IsDefined(musicTrack))
            throw new ArgumentOutOfRangeException(nameof(musicTrack));

        var voice = _mixer.Play($"Music/{musicTrack}");
        // With a crossfade the new voice rises from 0 while StopMusic's fade takes the old one
        // down, so both are heard for a while.
        _music = (voice, crossFade ? Fade(voice, from: 0f, to: 1f, then: null) : null);
    }

    /// <param name="audioClip">One of <see cref="Sounds"/>.</param>
    public void PlayOneShot(string audioClip) => _mixer.Play(audioClip);

    public void PlayButtonPressSound(string? customSound = null) => PlayOneShot(customSound ?? Sounds.Button);

    public void PlayPopUpSound() => PlayOneShot(Sounds.PopUp);

    protected override void OnCreated()
    {
        base.OnCreated();
        // A copy that is not the singleton's instance stops here, before it can add the buses
        // again.
        if (!IsInstance)
            return;

        // Sets the fields, not the properties, whose setters would save and report the values and
        // use buses that do not exist yet. With nothing saved, the default of 1 means on.
        _soundEffectsEnabled = App.Current.Preferences.GetInt(SoundKey, 1) == 1;
        _musicEnabled = App.Current.Preferences.GetInt(MusicKey, 1) == 1;

        Log.Info("Loading the sound banks");
        _mixer.Load(SoundBank.Read(App.Current.Content.Files));
        Log.Info("Loaded the sound banks");

        _soundEffectMixer = _mixer.AddBus(Buses.Effects);
        _musicMixer = _mixer.AddBus(Buses.Music);
        // The music starts silent, and Update raises it if it is switched on.
        _musicMixer.MasterVolume = Bus.SilentDecibels;
        _mixer.ReverbBus = _mixer.AddBus(Buses.Reverb);
        // These are muted together with the effects. The reverb is among them, so no tail is left
        // sounding.
        _carBuses =
        [
            _mixer.AddBus(Buses.CarAudio),
            _mixer.AddBus(Buses.CarEngine),
            _mixer.AddBus(Buses.AICarEngine),
            _mixer.AddBus(Buses.AICars),
            _mixer.ReverbBus,
        ];
        ApplySoundSettings();
    }

    protected override void Update()
    {
        var target = _musicEnabled && !_isMusicMutedTemporarily ? 0f : Bus.SilentDecibels;
        // Moves at most 80 dB a second, so a frame of 0.02 s shifts the volume by up to 1.6 dB.
        _musicMixer.MasterVolume = MathX.MoveTowards(
            _musicMixer.MasterVolume,
            target,
            MusicDecibelsPerSecond * Time.Delta
        );
    }

    private void ApplySoundSettings()
    {
        var isOff = !_soundEffectsEnabled || _isSoundMutedTemporarily;
        _soundEffectMixer.MasterVolume = isOff ? Bus.SilentDecibels : 0f;
        foreach (var bus in _carBuses)
            bus.IsMuted = isOff;
    }

    private void StopMusic(bool fade)
    {
        if (_music is not var (voice, fadeIn))
            return;

        _music = null;
        // A fade-in left running would go on writing the volume that the fade-out is lowering.
        fadeIn?.Stop();
        if (fade)
            Fade(voice, voice.Volume, to: 0f, then: voice.Stop);
        else
            voice.Stop();
    }

    /// <summary>
    /// Changes the voice's volume, not the bus's, so two tracks can fade in opposite directions at
    /// once.
    /// </summary>
    private Routine Fade(Voice voice, float from, float to, Action? then) =>
        this.Tween(MusicCrossfadeTime, amount => voice.Volume = MathX.Lerp(from, to, amount), then, Ease.Linear);

    // The events' "enabled" says whether the muting is.
    private static void Remember(string key, bool isOn, string analyticsEvent, bool isMuted)
    {
        // Stored as 1 or 0, which OnCreated compares with 1.
        App.Current.Preferences.Set(key, isOn ? 1 : 0);
        AnalyticsSystem.SendEvent(analyticsEvent, ("enabled", isMuted));
    }
}
