/*
 * Checks the engine sound of the toy car: how gears and revs follow the controls, which sounds
 * exist, and how the settings list them. The engine tests step a SimulatedEngine by hand with a
 * fixed frame length, so their times come from counted frames and not from a clock. The last test
 * works the settings screen against a Garage backend, whose lists it changes between showings to
 * lock, hide and unlock a sound.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Remote;

namespace Vantor.Tests.Game.Remote;

public sealed class EngineSoundTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private static readonly RemoteControlInputs Forwards = new() { Forwards = true };
    private static readonly RemoteControlInputs Backwards = new() { Backwards = true };

    private readonly Player _player = new();
    private readonly RemoteControlAudioConfig _config = new()
    {
        InternalName = "test",
        EngineName = "Test",
        EngineEvent = "Engine/V8",
    };

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The loop counts frames until the gear changes, about 200 at 60 a second. The target drops to
    /// 3201 on the shift itself, while the smoothed revs lag behind and are still above 4000.
    /// </summary>
    [Fact]
    public void Holding_forwards_climbs_first_gear_in_about_3_3_s_then_shifts_into_second()
    {
        var engine = new SimulatedEngine(_config);
        var seconds = 0f;
        while (engine.Gear == 1)
        {
            engine.Step(Forwards, Frame);
            seconds += Frame;
        }

        Assert.Equal(3.33f, seconds, 0.05f);
        Assert.Equal(3201f, engine.TargetRpm);
        Assert.InRange(engine.SmoothedRpm, 4000f, 5500f);
        Assert.True(engine.SmoothedLoad > 0.5f);
    }

    /// <summary>
    /// The loop stops on the frame that enters third gear. Each backward frame then drops one gear
    /// with a target of 5499, and the idle target of 1000 comes a frame after first gear is
    /// reached.
    /// </summary>
    [Fact]
    public void Reversing_from_third_gear_drops_one_gear_a_frame_then_idles()
    {
        var engine = new SimulatedEngine(_config);
        while (engine.Gear < 3)
            engine.Step(Forwards, Frame);

        var targets = new List<(int, float)>();
        for (var frame = 0; frame < 3; frame++)
        {
            engine.Step(Backwards, Frame);
            targets.Add((engine.Gear, engine.TargetRpm));
        }

        Assert.Equal([(2, 5499f), (1, 5499f), (1, 1000f)], targets);
    }

    [Fact]
    public void Letting_go_drops_into_first_and_the_revs_fall_to_idle()
    {
        var engine = new SimulatedEngine(_config);
        while (engine.Gear < 4)
            engine.Step(Forwards, Frame);

        // Unlike reversing, letting go takes the engine from fourth to first in one frame; 600
        // more frames are 10 s, enough to reach idle.
        engine.Step(new RemoteControlInputs(), Frame);
        Assert.Equal(1, engine.Gear);
        for (var frame = 0; frame < 600; frame++)
            engine.Step(new RemoteControlInputs(), Frame);
        Assert.Equal(1000f, engine.TargetRpm);
    }

    [Fact]
    public void Every_engine_sound_is_in_the_bank_and_the_stored_one_is_found_by_name()
    {
        Assert.All(
            RemoteControlVehicleAudioConfigs.Instance.Configs,
            config => Assert.True(Vantor.Engine.Audio.Mixer.Current.Has(config.EngineEvent), config.EngineEvent)
        );
        Assert.Equal("motorsport_7", GameSettings.RemoteControlEngineSound?.InternalName);
        // An empty name finds no config, which is how a muted engine is stored further below.
        Assert.Null(RemoteControlVehicleAudioConfigs.Instance.GetConfig(""));
    }

    /// <summary>
    /// Without a sub-name there is neither a line break nor a gold section.
    /// </summary>
    [Theory]
    [InlineData(null, "<b>Motorsport</b>")]
    [InlineData("V8", "<b>Motorsport</b>\n<color=#F4CD24><b>V8</b></color>")]
    public void The_name_shows_its_sub_name_in_gold_below(string? sub, string expected) =>
        Assert.Equal(
            expected,
            new RemoteControlAudioConfig
            {
                InternalName = "m",
                EngineName = "Motorsport",
                EngineSubName = sub,
                EngineEvent = "Engine/V8",
            }.FormattedFullName
        );

    [Fact]
    public void Sounds_that_need_a_vehicle_are_listed_after_the_free_ones_and_hidden_when_none_can_be_had()
    {
        // Nothing is owned but vehicle_7 can be had, so hyper_10 is listed, locked and last.
        var backend = new Garage(owned: [], available: ["vehicle_7"]);
        RemoteControlBackend.Current = backend;
        var settings = new RemoteControlSettingsUI();
        _player.Add(settings.Node);
        _player.Step();
        settings.Show();

        var names = settings.EngineButtons.Select(button => button.Config!.InternalName).ToArray();
        Assert.Equal("hyper_10", names[^1]);
        Assert.True(settings.EngineButtons.Last().IsLocked);
        // Filling the screen sets toggles and marks a button, and none of that may count as a
        // choice by the player.
        Assert.DoesNotContain(_player.Analytics, sent => sent.StartsWith("remote_control"));
        Assert.True(settings.ControlSchemeToggles[0].IsOn);
        Assert.True(settings.EngineButtons.Single(button => button.Config!.InternalName == "motorsport_7").IsSelected);

        // A locked sound explains itself and leaves the selection alone. The message box is
        // dismissed before the next button is pressed.
        settings.EngineButtons.Last().OnPressed();
        _player.Sees("Add the Toy Racer to your garage to unlock this engine sound.");
        Assert.Equal("motorsport_7", GameSettings.RemoteControlEngineSound?.InternalName);
        MessageBoxUI.Required.PrimaryButtonPressed();

        settings.MuteEngineButton.OnPressed();
        Assert.Null(GameSettings.RemoteControlEngineSound);
        // Mute is stored as an empty name, not as a missing entry, and reads back as null.
        Assert.Equal("", _player.App.Preferences.GetString("Brisvale/RemoteControlEngineSound"));
        Assert.Contains("remote_control_audio_selected:muted", _player.Analytics);

        // The list is built again on Show: with nothing to be had the sound is gone, and owning
        // vehicle_9 brings it back unlocked, even though the settings were still open.
        backend.Available.Clear();
        settings.Hide();
        settings.Show();
        Assert.DoesNotContain("hyper_10", settings.EngineButtons.Select(button => button.Config!.InternalName));
        backend.Owned.Add("vehicle_9");
        settings.Show();
        Assert.False(settings.EngineButtons.Single(button => button.Config!.InternalName == "hyper_10").IsLocked);
    }

    /// <summary>
    /// Owned and Available hand out the very lists that the look-ups read, so a change made by the
    /// test counts from the next question on.
    /// </summary>
    private sealed class Garage(List<string> owned, List<string> available) : IRemoteControlBackend
    {
        public List<string> Owned => owned;
        public List<string> Available => available;

        public void ReportSession(string sessionId, BLEDevice? car, float secondsDriven) { }

        public bool OwnsVehicle(string identifier) => owned.Contains(identifier);

        public bool IsVehicleAvailable(string identifier) => available.Contains(identifier);

        public string VehicleFullName(string identifier) => "Toy Racer";
    }
}
