namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// Makes an engine note climb through the gears and drop at each shift, from nothing but the car's speed. Its fake
/// speed chases the real one, a little faster or slower for each car, and gears change only while it rises.
/// </summary>
public sealed class FakeGearbox(float randomSpeedFactor)
{
    private const float MinRpmNormalised = 0.2f;
    private const float MaxRpmNormalised = 0.7f;
    private const float RpmIncreaseSpeed = 0.15f;
    private const float RpmDecreaseSpeed = 0.15f;

    // Game seconds.
    private const float ShiftInterval = 3f;
    private const float FreezeAfterShift = 0.5f;

    // Above this share of its top speed a car is taken to be flat out.
    private const float FlatOut = 0.9f;

    // Where each gear ends, in fake speed.
    private static readonly float[] GearLimits = [0.25f, 0.4f, 0.58f, 0.78f, 1f, 1.3f];

    private float _fakeSpeed;
    private float _lastGearChange;
    private float _frozenUntil;

    public int Gear { get; private set; }
    public float FakeSpeed => _fakeSpeed;

    /// <summary>The engine speed now, 0 to 1.</summary>
    public float Rpm { get; private set; }

    /// <param name="now">Game seconds.</param>
    public float Update(float speed, float maxSpeed, float now, float seconds)
    {
        var candidate = Gear;
        if (now > _frozenUntil)
        {
            var target = speed > FlatOut * maxSpeed ? 1f : speed * randomSpeedFactor / (2f * maxSpeed);
            var rising = target > _fakeSpeed;
            var rate = rising ? RpmIncreaseSpeed : RpmDecreaseSpeed;
            _fakeSpeed = MathX.Lerp(_fakeSpeed, target, seconds * rate * randomSpeedFactor);
            if (rising)
                candidate = GearFor(_fakeSpeed);
        }

        if (candidate != Gear && now > _lastGearChange + ShiftInterval)
        {
            (Gear, _lastGearChange, _frozenUntil) = (candidate, now, now + FreezeAfterShift);
            return Rpm = GearRpm();
        }
        return now > _frozenUntil ? Rpm = GearRpm() : Rpm;
    }

    private static int GearFor(float fakeSpeed)
    {
        for (var gear = 0; gear < GearLimits.Length; gear++)
        {
            if (GearLimits[gear] > fakeSpeed)
                return gear;
        }
        return GearLimits.Length;
    }

    private float GearRpm() =>
        MinRpmNormalised
        + MathX.Lerp(
            0f,
            MaxRpmNormalised - MinRpmNormalised,
            _fakeSpeed / GearLimits[Math.Min(Gear, GearLimits.Length - 1)]
        );
}
