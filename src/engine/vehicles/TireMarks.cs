namespace Vantor.Engine.Vehicles;

/// <summary>Lays the marks of the wheel on its node while the tyre slides, if there is a <see cref="TireMarksRenderer"/>.</summary>
public sealed class TireMarks : Component
{
    // Tyre slips in m/s, from the first trace to the full mark.
    private const float FaintestSlip = 3.5f;
    private const float DarkestSlip = 9f;

    private const float Width = 0.36f;
    private const float Lift = 0.02f;
    private const float ShortestStrip = 0.7f;

    // Anything longer is a teleport.
    private const float LongestStrip = 3f;

    private static readonly Color Rubber = Color.Black.WithAlpha(0.5f);

    private Wheel _wheel = null!;
    private TireMarksRenderer.Edge? _last;

    protected override void OnCreated() => _wheel = Node.Require<Wheel>();

    protected override void PhysicsStep()
    {
        var strength = MathX.InverseLerp(FaintestSlip, DarkestSlip, _wheel.CombinedTireSlip);
        var center = _wheel.ContactPoint + _wheel.ContactNormal * Lift;
        var travelled = center - (_last?.Center ?? center);
        if (!_wheel.IsGrounded || travelled.Length() > LongestStrip || (strength == 0f && _last?.Color.A is null or 0f))
        {
            _last = null;
            return;
        }

        if (_last is not { } last)
        {
            _last = new TireMarksRenderer.Edge(center, Vector3.Zero, Color.Clear);
        }
        else if (travelled.Length() >= ShortestStrip)
        {
            var color = _wheel.GroundMaterial?.MarkColor ?? Rubber;
            var halfWidth = Vector3.Cross(_wheel.ContactNormal, travelled).Normalized * Width / 2f;
            _last = new TireMarksRenderer.Edge(center, halfWidth, color.WithAlpha(color.A * strength));
            TireMarksRenderer.Instance?.Add(last, _last.Value);
        }
    }
}
