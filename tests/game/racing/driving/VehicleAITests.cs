/*
 * Runs AI drivers through simulated races on TestTrack and checks the inputs they give, the speeds
 * they settle at and how they end a race. Most tests place a car, step the game and read the car's
 * controller or speed; those about a settled speed disable the race and set the AI's target by
 * hand. The last test needs no track and samples the random rank offsets directly.
 */
using Vantor.Game.Racing.AI;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Racing.Driving;

public sealed class VehicleAITests
{
    [Theory]
    [InlineData("summit-drop")]
    [InlineData("mesa-speedway")]
    public void A_full_field_races_home_upright_and_without_a_respawn(string id)
    {
        using var track = TestTrack.Seeded(id);
        // The six cars get levels 0, 4, 8, 12, 16 and 20, so they differ in performance and have
        // to pass one another.
        for (var slot = 0; slot < 6; slot++)
            track.AddAI(level: 4 * slot);

        track.Race.Go();
        // An up vector with Y below 0.9 means a lean of about 26 degrees. Such a car ends the wait
        // early, and the check that the race is over then fails.
        track.RunUntil(() => track.Race.IsOver || track.Race.Cars.Any(car => car.Node.Up.Y < 0.9f), seconds: 120f);

        Assert.True(track.Race.IsOver);
        Assert.Empty(track.Race.Respawns);
    }

    [Fact]
    public void A_driver_goes_round_a_parked_car_and_stops_after_a_point_to_point_finish()
    {
        using var track = new TestTrack(TestTrack.Straight, TrackType.Motorsport);
        var (parked, driver) = (track.AddPlayer(), track.AddAI());
        // The start boost has to die away first, or it would add to the speeds that Place sets.
        track.GoFromRest();
        track.Place(parked, metres: 170f);
        track.Place(driver, metres: 50f);

        track.RunUntil(() => driver.RaceState.HasFinished, seconds: 25f);
        // Three seconds past the line give the driver time to brake to a standstill.
        track.RunFor(3f);

        Assert.Equal(170f, track.MetresOf(parked), 3f);
        Assert.Equal(0f, driver.Speed, 0.01f);
        Assert.Empty(track.Race.Respawns);
    }

    [Fact]
    public void A_driver_in_the_air_gives_no_throttle_brake_or_steering_until_a_wheel_lands()
    {
        using var track = new TestTrack(TestTrack.Straight);
        var driver = track.AddAI();
        track.GoFromRest();
        // Turned 20 degrees to the right, the driver must steer left, which is negative.
        track.Place(driver, metres: 60f, speed: 10f, yaw: 20f);
        track.Step(3);
        var onTheRoad = (driver.Controller.ThrottleInput, driver.Controller.SteerInput);
        Assert.Equal(1f, onTheRoad.ThrottleInput);
        Assert.InRange(onTheRoad.SteerInput, -1f, -0.05f);

        driver.Body.Teleport(driver.Position + Vector3.Up * 4f, driver.Node.Rotation);
        track.Step();
        Assert.False(driver.IsGrounded);
        // UpdateAI itself returns no input in the air; the next check shows that the controller
        // holds none either.
        Assert.Equal(default, driver.VehicleAI.UpdateAI(switchLanes: true));
        Assert.Equal(
            (0f, 0f, 0f),
            (driver.Controller.ThrottleInput, driver.Controller.SteerInput, driver.Controller.HandbrakeInput)
        );

        track.RunUntil(() => driver.IsGrounded, seconds: 2f);
        track.Step(2);
        Assert.Equal(1f, driver.Controller.ThrottleInput);
    }

    [Fact]
    public void A_driver_that_is_ahead_of_its_target_waits_for_it()
    {
        using var track = new TestTrack(TestTrack.Straight);
        var driver = track.AddAI();
        track.Race.Enabled = false;

        track.Race.Go();
        track.RunFor(6f);
        // Ahead of its target, the driver settles at 0.75 × 0.75 = 0.5625 of its top speed: 11.25
        // for a car that can do 20. A target far ahead then lets it reach the full 20.
        Assert.Equal(driver.MaxSpeed * 0.75f * 0.75f, driver.Speed, 0.5f);

        driver.VehicleAI.TargetProgressionDistance = 1000f;
        track.RunFor(4f);
        Assert.Equal(driver.MaxSpeed, driver.Speed, 0.5f);
    }

    [Fact]
    public void A_gentler_driver_keeps_to_its_share_of_the_speed()
    {
        using var track = new TestTrack(TestTrack.Straight);
        var driver = track.AddAI();
        track.Race.Enabled = false;
        driver.VehicleAI.Pace = 0.8f;

        track.Race.Go();
        // With the target far ahead, the driver has no reason to wait, so Pace alone sets the
        // speed.
        driver.VehicleAI.TargetProgressionDistance = 1000f;
        track.RunFor(8f);

        Assert.Equal(driver.MaxSpeed * 0.8f, driver.Speed, 0.5f);
    }

    [Fact]
    public void Each_race_varies_the_rank_offsets_within_their_limits()
    {
        using var game = new Vantor.Engine.Hosting.HeadlessGame();
        var configured = AIAbilityConfig.Instance.RankOffsets;
        AIAbilities[] races = [.. Enumerable.Range(0, 50).Select(_ => new AIAbilities(numberOfVehicles: 6))];

        // The bounds need a configured offset that is not negative, since InRange fails when its
        // low end exceeds its high one. An offset of 8 would allow 2 to 18.
        Assert.All(
            races,
            race => Assert.InRange(race.GetMaxRankOffset(), 0.25f * configured[4], 2.25f * configured[4])
        );
        Assert.All(races, race => Assert.Equal(0f, race.GetDistanceOffsetForRank(4)));
        // Up to nine repeats among the 50 draws still pass.
        Assert.True(races.DistinctBy(race => race.GetMaxRankOffset()).Count() > 40);
    }
}
