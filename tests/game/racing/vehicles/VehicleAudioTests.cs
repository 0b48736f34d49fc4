/*
 * Checks car sound from the arithmetic up to the mixer. Gearing, the faked gearbox and impact
 * force are called directly with numbers, a seeded race shows which voices play and on which bus,
 * and the last test compares the sound names in the vehicle and handling data with the bank. That
 * last one needs only the loaded catalogue, so it uses CatalogueGame and no race.
 */
using Vantor.Art.Sounds;
using Vantor.Engine.Audio;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tests.Game.Racing.Race;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Vehicles;

public sealed class VehicleAudioTests
{
    /// <summary>
    /// Backward wheel speed gives gear -1 but positive revs, and standing wheels still give 1000.
    /// Going from 500 to 700 wheel rpm shifts from first to second, so the revs fall from 4500 to
    /// 4100 although the car is faster.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1000f)]
    [InlineData(-100f, -1, 1700f)]
    [InlineData(500f, 1, 4500f)]
    [InlineData(700f, 2, 4100f)]
    [InlineData(1000f, 3, 4400f)]
    // Past the top gear's shift point the revs go on rising.
    [InlineData(2000f, 6, 6000f)]
    public void A_motorsport_engine_takes_its_gear_and_revs_from_the_driven_wheels(float wheelsRpm, int gear, float rpm)
    {
        var (shifted, revs) = MotorsportVehicleAudio.Gearing(new NewVehicleAssetConfig.Engine(), wheelsRpm);
        Assert.Equal((gear, rpm), (shifted, MathF.Round(revs)));
    }

    [Fact]
    public void A_faked_gearbox_shifts_up_only_while_the_revs_rise_at_most_every_three_seconds_and_holds_after_a_shift()
    {
        // A fixed factor makes the run repeatable.
        var gearbox = new FakeGearbox(randomSpeedFactor: 1f);
        var (now, step) = (0f, 1f / 60f);
        var shifts = new List<(float Time, int Gear)>();
        while (now < 60f)
        {
            // The gear is read before Update so that a shift can be seen afterwards. The clock is
            // advanced within the call, so Update gets the time at the end of the step, the same
            // time that is stored with a shift.
            var gear = gearbox.Gear;
            var rpm = gearbox.Update(speed: 29f, maxSpeed: 30f, now += step, step);
            if (gearbox.Gear != gear)
                shifts.Add((now, gearbox.Gear));
            else if (shifts.Count > 0 && now - shifts[^1].Time < 0.5f)
                Assert.Equal(gearbox.Rpm, rpm);
            // The small addition allows for float rounding at the upper end.
            Assert.InRange(rpm, 0.2f, 0.7f + 1e-4f);
        }

        // Sixty seconds at just over three seconds a shift leaves room for many more than four, so
        // the gearbox stops at 4 for want of rising revs or gears, not of time.
        Assert.Equal([1, 2, 3, 4], shifts.Select(shift => shift.Gear));
        // Pairs each shift with the one after it.
        Assert.All(shifts.Zip(shifts.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time > 3f));
        Assert.True(gearbox.FakeSpeed > 0.78f);

        // Braking hard drops the revs but not the gear.
        for (var end = now + 20f; now < end; )
            gearbox.Update(speed: 2f, maxSpeed: 30f, now += step, step);
        Assert.Equal(4, gearbox.Gear);
        Assert.True(gearbox.Rpm < 0.3f);
    }

    /// <summary>
    /// With the default tuning, 5 is too soft to sound, 45 already gives full force and 20 lands
    /// halfway, so the result stays a share from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(20f, 0.5f)]
    [InlineData(45f, 1f)]
    public void An_impact_sounds_as_hard_as_its_share_of_the_impact_range(float speed, float force) =>
        Assert.Equal(force, new ArcadeVehicleAudio(new VehicleAudioTuning()).ImpactForce(speed), 0.001f);

    [Fact]
    public void In_a_race_the_player_hears_an_engine_and_tyres_the_rivals_are_mixed_apart_and_all_fall_silent_after_the_finish()
    {
        // Three racers are the player and two rivals, which is where the two AI voices expected
        // below come from.
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 3 });
        game.UntilRacing();
        game.App.Console.Execute("autodrive");
        game.RunFor(3f);
        var mixer = Mixer.Current;
        var player = game.Player.VehicleConfig.AssetConfig;

        Assert.Contains(mixer.Playing, voice => voice.Path == player.HumanVehicleSoundEvent);
        Assert.Single(mixer.Playing, voice => voice.Path == SoundBank.Tyres);
        // Rivals' engine voices are told apart by the "/AI" ending of their path.
        var rivals = mixer.Playing.Where(voice => voice.Path.EndsWith("/AI", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, rivals.Length);
        Assert.All(rivals, voice => Assert.Equal(mixer.FindBus(Buses.AICars), voice.Bus));
        Assert.InRange(game.Player.NormalizedEngineRPM, 0.25f, 0.7f);

        game.App.Console.Execute("complete_race 1");
        game.RunFor(3f);
        // The prefix covers the player's engine and the rivals' alike, so one left running fails
        // here.
        Assert.DoesNotContain(mixer.Playing, voice => voice.Path.StartsWith("Engine/", StringComparison.Ordinal));
        Assert.DoesNotContain(mixer.Playing, voice => voice.Path == SoundBank.Tyres);
    }

    [Fact]
    public void Every_sound_that_a_car_or_a_handling_type_names_is_in_the_bank()
    {
        using var game = new CatalogueGame();
        var bank = SoundBank.Read(game.App.Content.Files);
        var handling = new[] { "Arcade", "Motorsport" }.Select(name =>
            game.App.Content.Files.ReadJson<BaseVehicle>($"handling/{name}.json").Sound
        );
        // Gathers the names from both handling files and from every vehicle, hidden ones included,
        // as a missing sound would otherwise show only once that car is driven.
        string[] named =
        [
            .. handling.SelectMany(sound =>
                new[]
                {
                    sound.StartupSoundEvent,
                    sound.VehicleImpactSoundEvent,
                    sound.TyreScreachSoundEvent,
                    sound.BoostSoundEvent,
                }
            ),
            .. VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles.SelectMany(vehicle =>
                new[]
                {
                    vehicle.AssetConfig.HumanVehicleSoundEvent,
                    vehicle.AssetConfig.AIVehicleSoundEvent,
                    vehicle.AssetConfig.HumanEngineStartupSoundEvent,
                }
            ),
        ];

        Assert.Equal(
            VehicleAudioTuning.SoundModel.Motorsport,
            game.App.Content.Files.ReadJson<BaseVehicle>("handling/Motorsport.json").Sound.Model
        );
        // Empty names are left out as naming no sound. That would also hide a vehicle without a
        // rival engine sound, so the last check asks for that name separately.
        Assert.All(named.Where(path => path.Length > 0), path => Assert.True(bank.ContainsKey(path), path));
        Assert.All(
            VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles,
            vehicle => Assert.NotEqual("", vehicle.AssetConfig.AIVehicleSoundEvent)
        );
    }
}
