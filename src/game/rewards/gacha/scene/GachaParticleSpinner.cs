namespace Vantor.Game.Rewards;

/// <summary>Turns its node steadily, as the rays behind an opened crate do.</summary>
/// <param name="spin">Degrees a second about x, y and z.</param>
public sealed class GachaParticleSpinner(Vector3 spin) : Component
{
    private readonly Vector3 _spin = spin;
    private Node _transform = null!;

    protected override void OnCreated() => _transform = Node;

    protected override void Update()
    {
        var step = _spin * Time.Delta;
        _transform.LocalRotation *= Quaternion.Euler(step.X, step.Y, step.Z);
    }
}
