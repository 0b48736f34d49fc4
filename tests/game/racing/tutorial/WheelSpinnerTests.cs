/*
 * Checks the tutorial's wheel spinner in a bare HeadlessGame, by comparing wheel rotations after a
 * set run time. The second test adds a capture component to one of two like cars and expects no
 * difference.
 */
using Vantor.Engine.Hosting;
using Vantor.Game.Racing;

namespace Vantor.Tests.Game.Racing.Tutorial;

public sealed class WheelSpinnerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose()
    {
        // Time.Scale is static and outlives the game, so the zero set by a test would freeze
        // whatever runs next.
        Time.Scale = 1f;
        _game.Dispose();
    }

    [Fact]
    public void Each_wheel_turns_about_its_own_axle_at_the_speed_set_and_stands_while_time_does()
    {
        // One wheel straight, one steered a quarter turn: the steered one must roll about its own axle, not the car's.
        var (straight, steered) = (
            new Node("Straight"),
            new Node("Steered") { LocalRotation = Quaternion.Euler(0f, 90f, 0f) }
        );
        _game.Add(
            new TutorialVehicleWheelSpinner([straight, steered], wheelSpeed: 90f).Node.Containing(straight, steered)
        );

        // At 90 degrees a second, one second gives a quarter turn.
        _game.RunFor(1f);
        AssertNear(Quaternion.Euler(90f, 0f, 0f), straight.LocalRotation);
        // The steering comes first in the product, so the roll is about the wheel's already turned
        // axle. Swapping the factors would roll it about the car's.
        AssertNear(Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(90f, 0f, 0f), steered.LocalRotation);

        var before = straight.LocalRotation;
        Time.Scale = 0f;
        _game.RunFor(0.5f);
        AssertNear(before, straight.LocalRotation);
    }

    [Fact]
    public void A_car_marked_for_capture_rolls_and_stands_as_an_unmarked_one_and_records_nothing_when_asked_to()
    {
        var clip = new Vantor.Engine.Animation.Sequence(4f);
        var (plain, marked) = (CarOnShow(new Vector3(-3f, 0f, 0f)), CarOnShow(new Vector3(3f, 0f, 0f)));
        var capture = marked.Car.Add(
            new TutorialVehicleCapture
            {
                Clip = clip,
                Record = true,
                Name = "vehicle_9-side",
                VehicleCount = 2,
            }
        );

        _game.RunFor(1.5f);

        // 540 degrees a second for 1.5 seconds is 810, two full turns and 90 degrees, so a wheel
        // that stood still would not match by chance.
        AssertNear(plain.Wheel.LocalRotation, marked.Wheel.LocalRotation);
        Assert.Equal((new Vector3(3f, 0f, 0f), Quaternion.Identity), (marked.Car.Position, marked.Car.Rotation));
        // Record is set, yet the clip must keep its length of 4 and gain no tracks.
        Assert.Equal((false, 4f, 0), (capture.HasRecorded, clip.Duration, clip.Tracks.Length));
        Assert.Same(clip, capture.Clip);

        (Node Car, Node Wheel) CarOnShow(Vector3 place)
        {
            var wheel = new Node("Wheel");
            var car = _game.Add(new Node("Car").At(place).Containing(wheel));
            car.AddChild(new TutorialVehicleWheelSpinner([wheel], wheelSpeed: 540f).Node);
            return (car, wheel);
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows about 3.6 degrees of difference.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9995f, $"expected {expected}, was {actual}");
}
