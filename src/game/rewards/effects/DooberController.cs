using Vantor.Game.Core.UI;
using Vantor.Game.Racing;

namespace Vantor.Game.Rewards;

/// <summary>Sends prizes flying to the counters that hold them, over every screen of the front end.</summary>
public sealed class DooberController : SingletonBehaviour<DooberController>
{
    /// <summary>Up and down on the canvas, whose y grows downward.</summary>
    public static readonly Vector2 Up = -Vector2.UnitY;

    public static readonly Vector2 Down = Vector2.UnitY;

    public const float Curvyness = 0.5f;

    private Node _flights = null!;

    public Curve MovementEasing { get; init; } = Curve.EaseInOut(0f, 0f, 1f, 1f);

    /// <param name="from">Canvas position of the prize.</param>
    /// <param name="to">Canvas position of the counter.</param>
    public void SpawnDoobers(
        DooberParticles particles,
        Vector2 from,
        Vector2 to,
        Vector2 initialDirection,
        Vector2 finalDirection,
        Action? onComplete,
        float curvyness,
        int quantity
    )
    {
        // Nothing is held back during a race, where no counter waits for it.
        if (RaceController.Instance is not null)
        {
            onComplete?.Invoke();
            return;
        }

        var flight = new Doobers();
        _flights.AddChild(new Node($"Doober <{particles.Name}>").Align(Anchor.Fill).Untouchable().With(flight));
        flight.Setup(particles, quantity, from, to, initialDirection, finalDirection, onComplete, curvyness);
    }

    /// <summary>The usual flight to a counter: up out of the prize, down onto the counter's icon.</summary>
    /// <param name="from">Canvas position of the prize.</param>
    public void FlyToCounter(DooberParticles particles, Vector2 from, IHasNode icon, Action? onComplete, int quantity)
    {
        UiSystem.Current.LayOut();
        SpawnDoobers(particles, from, icon.Node.Rect.OnCanvas.Center, Up, Down, onComplete, Curvyness, quantity);
    }

    protected override IHasNode Build() =>
        Kit.Screen(CanvasOrder.BackButton - 1, _flights = new Node("Flights").Align(Anchor.Fill).Untouchable());
}
