namespace Vantor.Game.Racing;

/// <summary>Turns the wheels of a car on show, as if it drove, while nothing drives it.</summary>
/// <param name="wheels">The wheel nodes, each turned about its own x axis.</param>
/// <param name="wheelSpeed">Degrees a second.</param>
public sealed class TutorialVehicleWheelSpinner(IReadOnlyList<Node> wheels, float wheelSpeed) : Component
{
    private readonly IReadOnlyList<Node> _wheels = wheels;
    private readonly float _wheelSpeed = wheelSpeed;

    protected override void Update()
    {
        var turn = Quaternion.Euler(_wheelSpeed * Time.Delta, 0f, 0f);
        foreach (var wheel in _wheels)
            wheel.LocalRotation *= turn;
    }
}
