/*
 * Takes screenshots of staged driving moments, in three scenes that each load their own track
 * through PracticeRace. Start builds the grid and sets the player's car off under the AI. Stunts
 * then switches between the AI, which brings the car to each spot, and held keys, which perform
 * the stunt; the other scenes leave the driving to the AI.
 */
using Vantor.Engine.Input;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Splines;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Driving;

/// <summary>Pictures of what cars do, from the chase camera: a boost, a drift, a wall, a jump, a night, the AI's mind.</summary>
public static class DrivingTour
{
    private const int Level = 5;

    public static void Walk(Driver driver)
    {
        Stunts(driver);
        Night(driver);
        Optimiser(driver);
    }

    private static void Stunts(Driver driver)
    {
        const string Course = "LongStraight LongStraight -Bend -Bend LongStraight LongStraight Jump Finish";
        var car = Start(driver, PracticeRace.On(TrackType.Arcade, Course), rivals: 0);

        driver.Wait(0.7f).Shot("driving-boost.png");
        Reach(driver, car, metres: 196f);
        // The AI lets go before keys are held, so that the two do not steer against each other.
        car.VehicleAI.Enabled = false;
        driver.Hold(Key.Left).Wait(0.1f).Hold(Key.Down).Wait(0.42f).Shot("driving-drift.png");
        driver.Hold(Key.Left, false).Hold(Key.Down, false);

        car.VehicleAI.Enabled = true;
        Reach(driver, car, metres: 310f);
        car.VehicleAI.Enabled = false;
        // Waits for an impact and a speed below 20 together, so a touch that hardly slows the car
        // does not count.
        driver.Hold(Key.Up).Hold(Key.Right).Until(() => car.Controller.SumImpactVelocity != default && car.Speed < 20f);
        driver.Wait(0.1f).Shot("driving-wall.png").Hold(Key.Right, false).Hold(Key.Up, false);

        // The AI has to take over again to get the car from the wall to the jump.
        car.VehicleAI.Enabled = true;
        driver.Until(() => !car.IsGrounded).Wait(0.3f).Shot("driving-jump.png");
    }

    private static void Night(Driver driver)
    {
        Start(driver, PracticeRace.On("midnight-grand-prix", laps: 1), rivals: 5);
        driver.Wait(6f).Shot("driving-night.png");
    }

    private static void Optimiser(Driver driver)
    {
        var car = Start(driver, PracticeRace.On("harbour-ring", laps: 3), rivals: 0);
        var optimiser = driver.Add(new AIOptimiser(car));
        driver.Console("select VehicleAI");
        // The lap time stays 0 until the car enters a segment for the second time, so this needs
        // more than one lap.
        driver.Until(() => optimiser.LapTime > 0f, seconds: 90f).Wait(4f).Shot("driving-ai-optimiser.png");
    }

    // The player's car, for now in the AI's hands, at the back of the grid.
    private static Vehicle Start(Driver driver, Task<PracticeRace> loading, int rivals)
    {
        // The race must be loaded first: the list of suitable vehicles depends on the loaded
        // track's type.
        var race = driver.Await(loading);
        var models = PracticeRace.SuitableVehicles;
        // Rivals start from the second model and wrap round: with three models, five rivals get 1,
        // 2, 0, 1, 2.
        for (var rival = 1; rival <= rivals; rival++)
            driver.Await(race.AddCar(models[rival % models.Count], Level));

        var car = driver.Await(race.AddCar(models[0], Level, isHuman: true));
        // AddCar turns the AI off for a human's car, so it is turned on here. Go comes last
        // because it gives every AI the list of cars added so far.
        car.VehicleAI.Enabled = true;
        race.Follow(car);
        race.Go();
        return car;
    }

    private static void Reach(Driver driver, Vehicle car, float metres) =>
        driver.Until(() => TrackController.Required.Spline.TfToDistance(car.CurrentSplineT) > metres);
}
