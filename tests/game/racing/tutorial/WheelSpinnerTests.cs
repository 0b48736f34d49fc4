using Vantor.Engine.Hosting;
using Vantor.Game.Racing;

namespace Vantor.Tests.Game.Racing.Tutorial;

public sealed class WheelSpinnerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose()
    {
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

        _game.RunFor(1f);
        AssertNear(Quaternion.Euler(90f, 0f, 0f), straight.LocalRotation);
        AssertNear(Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(90f, 0f, 0f), steered.LocalRotation);

        var before = straight.LocalRotation;
        Time.Scale = 0f;
        _game.RunFor(0.5f);
        AssertNear(before, straight.LocalRotation);
    }

    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9995f, $"expected {expected}, was {actual}");
}
