/*
 * Checks the game's sound by numbers, in rendered samples and in the state of voices and buses.
 * Tests of what is heard start voices on Mixer.Current, call Listen to step the game and render a
 * stretch, and measure it with Peak or by comparing the left channel, X, with the right, Y. Tests
 * of music and switches let game time pass with _player.Wait and then read volumes and gains.
 * Mixer.Current and AudioManager.Required are static, so a test uses them only while a player
 * exists.
 */
using Vantor.Art.Sounds;
using Vantor.Engine.Audio;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Engine.UI;
using Vantor.Game.Core;

namespace Vantor.Tests.Engine.Audio;

public sealed class SoundTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Every_sound_is_audible_stays_below_full_scale_and_ends_in_silence_or_goes_on()
    {
        Assert.All(
            SoundBank.Read(_player.App.Content.Files),
            entry =>
            {
                var generator = entry.Value.Generator();
                generator.SetParameter("RPM", 6000f);
                // A sound of 2 s gets 2.01 s of samples, to include its end. An endless one has
                // infinite length and is cut at 45 s, so a finite sound must be shorter than that
                // to be judged by its real end.
                var frames = new Vector2[(int)(MathF.Min(generator.Length + 0.01f, 45f) * Mixer.SampleRate)];
                // Rendered in blocks of 512 frames, the last one shorter when the length is not a
                // multiple.
                for (var start = 0; start < frames.Length; start += 512)
                    generator.Render(frames.AsSpan(start, Math.Min(512, frames.Length - start)));

                Assert.InRange(Peak(frames), 0.05f, 0.95f);
                // Both sides must agree: an endless sound is still above 0.001 in its last second,
                // and a finite one is not in its last 200 frames.
                Assert.Equal(
                    float.IsInfinity(generator.Length),
                    Peak(frames[^(float.IsInfinity(generator.Length) ? Mixer.SampleRate : 200)..]) > 0.001f
                );
            }
        );
    }

    [Fact]
    public void An_engine_rises_with_its_revs()
    {
        var voice = Mixer.Current.Play("Engine/Four");
        // Measures pitch by counting sign changes in the left channel over half a second. A plain
        // 60 Hz tone would give about 60, two for each cycle. The 0.3 s rendered first is thrown
        // away, so the engine can settle at its new revs.
        int CrossingsAt(float rpm)
        {
            voice.Set("RPM", rpm);
            Listen(0.3f);
            var frames = Listen(0.5f);
            return frames.Zip(frames.Skip(1)).Count(pair => pair.First.X < 0f != pair.Second.X < 0f);
        }

        // The revs differ by a factor of about 4.7, so 1.3 asks only for a clear rise and leaves
        // room for noise in the count.
        Assert.True(CrossingsAt(7000f) > 1.3f * CrossingsAt(1500f));
    }

    [Fact]
    public void A_sound_at_a_node_is_heard_from_its_side_fades_with_distance_and_ends_with_the_node()
    {
        _player.Add(new Camera());
        var car = _player.Add(new Node().At(new Vector3(7f, 0f, 0f)));
        var voice = Mixer.Current.Play("Engine/V8/AI", car);

        var near = Listen(0.5f);
        Assert.True(near.Max(frame => frame.Y) > 2f * near.Max(frame => frame.X));

        car.Position = new Vector3(70f, 0f, 0f);
        // Discarded, so that the change to the new distance is not part of the measurement.
        Listen(0.1f);
        // Ten times the distance must leave between a twentieth and a fifth of the peak: quieter,
        // yet still audible.
        Assert.InRange(Peak(Listen(0.5f)) / Peak(near), 0.05f, 0.2f);

        car.Destroy();
        _player.Step();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void A_listener_hears_in_place_of_the_camera_while_it_is_enabled()
    {
        _player.Add(new Camera());
        var ears = new AudioListener();
        // At 14 the listener is as far from the car at 7 as the camera at 0 is, so switching
        // between them changes the side and not the distance.
        _player.Add(new Node().At(new Vector3(14f, 0f, 0f)).With(ears));
        var car = _player.Add(new Node().At(new Vector3(7f, 0f, 0f)));
        Mixer.Current.Play("Engine/V8/AI", car);

        // The car lies to the right of the camera and to the left of the listener.
        var fromListener = Listen(0.5f);
        Assert.True(fromListener.Max(frame => frame.X) > 2f * fromListener.Max(frame => frame.Y));

        ears.Enabled = false;
        Listen(0.1f);
        var fromCamera = Listen(0.5f);
        Assert.True(fromCamera.Max(frame => frame.Y) > 2f * fromCamera.Max(frame => frame.X));
    }

    [Fact]
    public void However_much_plays_at_once_the_mix_does_not_clip_and_muting_silences_it()
    {
        for (var i = 0; i < 30; i++)
            Mixer.Current.Play("Engine/V10").Set("RPM", 8000f);
        // The lower bound shows that thirty engines really are loud, without which staying within
        // 1 would prove little.
        Assert.InRange(Peak(Listen(0.3f)), 0.7f, 1f);

        AudioManager.Required.MuteTemporarily(true);
        // Gives the muting a moment to take hold, since the next stretch must be exactly zero.
        Listen(0.05f);
        Assert.Equal(0f, Peak(Listen(0.1f)));
        Assert.Empty(_player.Analytics);
    }

    [Fact]
    public void Music_crossfades_or_cuts_and_steps_back_for_a_snapshot()
    {
        var audio = AudioManager.Required;
        audio.PlayMusic(AudioManager.MusicTrack.Menu, crossFade: false);
        audio.PlayMusic(AudioManager.MusicTrack.Race, crossFade: true);
        _player.Wait(0.5f);
        // Half a second into the crossfade the old and the new track are both at half volume.
        Assert.All(Mixer.Current.Playing, voice => Assert.Equal(0.5f, voice.Volume, 0.05f));
        Assert.Equal(2, Mixer.Current.Playing.Count);

        // A cut drops both tracks of the crossfade, which is why a single voice is left below.
        audio.PlayMusic(AudioManager.MusicTrack.RaceWin, crossFade: false);
        Mixer.Current.TransitionTo(AudioManager.GachaMusicSnapshot, 0.5f);
        _player.Wait(1f);
        var playing = Assert.Single(Mixer.Current.Playing);
        Assert.Equal(("Music/RaceWin", 1f), (playing.Path, playing.Volume));
        Assert.Equal(0.25f, playing.Bus.Gain, 0.01f);
    }

    [Fact]
    public void A_sound_played_through_a_group_follows_that_group_and_not_its_own_bus()
    {
        var group = Mixer.Current.AddBus("bus:/Test Group");
        var routed = Mixer.Current.Play("Engine/V8/AI", through: group);
        Mixer.Current.Play("Engine/Four/AI");
        Assert.Equal(group, routed.Bus);
        var both = Peak(Listen(0.3f));

        Mixer.Current.FindBus(Buses.AICarEngine)!.IsMuted = true;
        Listen(0.05f);
        // Muting the AI car bus silences the Four, which plays on its own bus. The V8 was routed
        // through the group, so at least a fifth of the earlier peak must remain.
        Assert.InRange(Peak(Listen(0.2f)), 0.2f * both, both);

        // What is left is the reverb's dying tail.
        group.IsMuted = true;
        Listen(0.05f);
        Assert.InRange(Peak(Listen(0.2f)), 0f, 1e-6f);
    }

    [Fact]
    public void The_switches_report_their_muting_and_survive_a_restart()
    {
        using var folder = new TemporaryFolder();
        // The first player is disposed before the second opens the same folder, so the second can
        // know the switches only from what was stored.
        using (var first = new Player(new HeadlessHost(folder.Path)))
        {
            (AudioManager.Required.SoundEffectsEnabled, AudioManager.Required.MusicEnabled) = (false, false);
            Assert.Equal(["sound_muted:True", "music_muted:True"], first.Analytics);
        }

        using var second = new Player(new HeadlessHost(folder.Path));
        second.Wait(2f);
        // The car engines are checked too, since the sound effects switch has to reach them as
        // well as the effects bus.
        Assert.All(
            [Buses.Effects, Buses.Music, Buses.CarEngine],
            bus => Assert.Equal(0f, Mixer.Current.FindBus(bus)!.Gain)
        );
    }

    [Fact]
    public void Muting_for_a_while_silences_the_effects_and_the_cars_and_is_not_reported_as_the_players_choice()
    {
        var audio = AudioManager.Required;
        string[] cars = [Buses.CarAudio, Buses.CarEngine, Buses.AICarEngine, Buses.Reverb];

        audio.MuteTemporarily(true);
        // The effects bus is silenced through its volume in decibels, where 0 is full level, while
        // the car buses are silenced by their IsMuted flag. Both have to be undone afterwards.
        Assert.Equal(Bus.SilentDecibels, Mixer.Current.FindBus(Buses.Effects)!.MasterVolume);
        Assert.All(cars, bus => Assert.True(Mixer.Current.FindBus(bus)!.IsMuted, bus));

        audio.MuteTemporarily(false);
        Assert.Equal(0f, Mixer.Current.FindBus(Buses.Effects)!.MasterVolume);
        Assert.All(cars, bus => Assert.False(Mixer.Current.FindBus(bus)!.IsMuted, bus));
        Assert.True(audio.SoundEffectsEnabled);
        Assert.DoesNotContain(_player.Analytics, name => name.StartsWith("sound_muted", StringComparison.Ordinal));
    }

    [Fact]
    public void Music_switched_off_fades_out_over_a_second_of_game_time_and_holds_while_the_game_is_paused()
    {
        var music = Mixer.Current.FindBus(Buses.Music)!;
        // Lets the music bus reach full level first, so that the fade measured below starts from 0
        // dB.
        _player.Wait(1.2f);
        Assert.Equal(0f, music.MasterVolume);

        AudioManager.Required.MusicEnabled = false;
        _player.Wait(0.5f);
        var halfway = music.MasterVolume;
        Assert.InRange(halfway, -48f, -32f);

        // Wait still steps the game at a scale of 0, but no game time passes, so the fade must
        // stand still.
        Time.Scale = 0f;
        _player.Wait(1f);
        Assert.Equal(halfway, music.MasterVolume);

        Time.Scale = 1f;
        // With the 0.5 s before the pause this makes 1.1 s of game time, just past the end of the
        // fade.
        _player.Wait(0.6f);
        Assert.Equal(Bus.SilentDecibels, music.MasterVolume);
    }

    [Fact]
    public void A_track_that_the_game_does_not_know_is_refused_by_name()
    {
        // The cast makes a value outside the known tracks, which the compiler accepts, so the
        // refusal has to come at run time.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() =>
            AudioManager.Required.PlayMusic((AudioManager.MusicTrack)7, crossFade: true)
        );
        Assert.Equal("musicTrack", error.ParamName);
    }

    public static TheoryData<string, bool> Presses =>
        new()
        {
            { "no control", true },
            { "a control", true },
            { "a disabled control", false },
            { "a switched-off control", false },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_clicks_unless_the_control_beside_it_is_disabled_or_switched_off(string beside, bool clicks)
    {
        // The custom sound gives the click a path that can be told apart among the playing voices.
        var node = _player.Add(new Node("Pressed").With(new AudioButtonPress { CustomSound = Sounds.Refused }));
        if (beside != "no control")
            node.With(
                new Button
                {
                    Interactable = beside != "a disabled control",
                    Enabled = beside != "a switched-off control",
                }
            );

        // Called directly, without a pointer passing over the screen, so the component itself must
        // look at the button beside it.
        node.Get<AudioButtonPress>()!.OnPointerClick(new Pointer(0, Vector2.Zero));

        Assert.Equal(clicks, Mixer.Current.Playing.Any(voice => voice.Path == Sounds.Refused));
    }

    /// <summary>
    /// The largest absolute sample of either channel. Max throws on an empty array, so the stretch
    /// must hold at least one frame.
    /// </summary>
    private static float Peak(Vector2[] frames) =>
        frames.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));

    /// <summary>
    /// The step comes first, so that moved nodes and changed settings reach the mixer before it
    /// renders. Only one step is run however many seconds are asked for, so a change in game time
    /// needs _player.Wait instead.
    /// </summary>
    private Vector2[] Listen(float seconds)
    {
        _player.Step();
        var frames = new Vector2[(int)(seconds * Mixer.SampleRate)];
        Mixer.Current.Render(frames);
        return frames;
    }
}
