using Vantor.Engine.Input;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Tools.Driving;

/// <summary>The arrow keys for a practice race, with the ramp of the steering buttons at their default sensitivity.</summary>
public sealed class PracticeControls(Vehicle car) : Component
{
    private const float SteeringRate = 2.65f;
    private const float ReturnFactor = 6f;

    private float _steering;

    protected override void Update()
    {
        var input = App.Current.Input;
        var target = (input.IsDown(Key.Right) ? 1f : 0f) - (input.IsDown(Key.Left) ? 1f : 0f);
        var isReturning = target == 0f || MathX.Sign(target) != MathX.Sign(_steering);
        _steering = MathX.MoveTowards(_steering, target, SteeringRate * (isReturning ? ReturnFactor : 1f) * Time.Delta);
        car.SteerFromInput(_steering);

        if (input.IsDown(Key.Down))
            car.BrakeReversePressed();
        else if (input.IsDown(Key.Up))
            car.Throttle(1f);
    }
}
