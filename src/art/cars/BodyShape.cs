namespace Vantor.Art.Cars;

/// <summary>
/// The surfaces that a style's profiles describe. The body's cross-section at each z is a rounded square between the
/// sill and the deck; the cabin's is the upper half of one, from the waist to the roof line.
/// </summary>
internal sealed class BodyShape
{
    // The thinnest the body gets, over an arch, in metres.
    private const float ThinnestBody = 0.06f;

    // How far the cabin reaches down into the body, so that no seam shows at the waist.
    private const float CabinFoot = 0.05f;

    private const float CabinRoundness = 3f;
    private const float EndExponent = 2.4f;

    private readonly Profile _sill;
    private readonly Profile _deck;
    private readonly Profile _halfWidth;
    private readonly Profile? _roof;

    public BodyShape(BodyStyle style)
    {
        Style = style;
        (_sill, _deck, _halfWidth) = (new(style.Sill), new(style.Deck), new(style.HalfWidth));
        _roof = style.Cabin is { } cabin ? new Profile(cabin.Roof) : null;
    }

    public BodyStyle Style { get; }
    public float Rear => _deck.Start;
    public float Front => _deck.End;
    public bool HasCabin => _roof is not null;
    public float CabinRear => _roof?.Start ?? 0f;
    public float CabinFront => _roof?.End ?? 0f;

    public float DeckAt(float z) => _deck[z];

    public float HalfWidthAt(float z) => _halfWidth[z];

    public float RoofAt(float z) => _roof?[z] ?? 0f;

    /// <summary>The underside's edge, raised over each wheel.</summary>
    public float SillAt(float z)
    {
        var sill = _sill[z];
        if (Style.HasArches)
        {
            var radius = Chassis.WheelRadius + Style.ArchClearance;
            foreach (var axle in (ReadOnlySpan<float>)[Chassis.Axle, -Chassis.Axle])
            {
                var along = z - axle;
                if (MathF.Abs(along) < radius)
                    sill = MathF.Max(sill, Chassis.HubHeight + MathF.Sqrt(radius * radius - along * along));
            }
        }
        return MathF.Min(sill, DeckAt(z) - ThinnestBody);
    }

    /// <summary>The underside without the arches.</summary>
    public float PlainSillAt(float z) => MathF.Min(_sill[z], DeckAt(z) - ThinnestBody);

    /// <summary>1 along the middle, falling to 0 at the tip of the nose and of the tail.</summary>
    public float EndScale(float z)
    {
        var (nose, tail) = (Style.NoseRounding, Style.TailRounding);
        var t =
            z > Front - nose ? (z - (Front - nose)) / nose
            : z < Rear + tail ? (Rear + tail - z) / tail
            : 0f;
        return MathF.Pow(1f - MathF.Pow(MathX.Clamp01(t), EndExponent), 1f / EndExponent);
    }

    /// <summary>A point of the body; <paramref name="angle"/> is in radians, 0 on the right flank and π/2 on top.</summary>
    public Vector3 Body(float z, float angle)
    {
        var (across, up) = Superellipse(angle, Style.Roundness);
        var (bottom, top) = (SillAt(z), DeckAt(z));
        var (middle, half) = ((top + bottom) / 2f, (top - bottom) / 2f);
        var scale = EndScale(z);
        var lean = 1f - Style.Tumblehome * MathF.Max(up, 0f);
        return new Vector3(HalfWidthAt(z) * scale * across * lean, middle + half * scale * up, z);
    }

    /// <summary>A point of the cabin; <paramref name="angle"/> runs from 0 at the right waist over the roof to π.</summary>
    public Vector3 Cabin(float z, float angle)
    {
        var cabin = Style.Cabin!;
        var (across, up) = Superellipse(angle, CabinRoundness);
        var foot = DeckAt(z) - CabinFoot;
        var height = MathF.Max(RoofAt(z) - foot, 0f);
        var width = MathF.Max(HalfWidthAt(z) * EndScale(z) - cabin.Inset, 0.05f) * (1f - cabin.Tumblehome * up);
        return new Vector3(width * across, foot + height * up, z);
    }

    /// <summary>True inside the body, ignoring the lean of its sides.</summary>
    public bool Contains(float z, float x, float y)
    {
        var scale = EndScale(z);
        if (scale <= 0f || z > Front || z < Rear)
            return false;

        var (bottom, top) = (SillAt(z), DeckAt(z));
        var half = (top - bottom) / 2f * scale;
        var n = Style.Roundness;
        return MathF.Pow(MathF.Abs(x / (HalfWidthAt(z) * scale)), n)
                + MathF.Pow(MathF.Abs((y - (top + bottom) / 2f) / half), n)
            <= 1f;
    }

    /// <summary>Where the nose (or the tail) is at a point of its face.</summary>
    public float EndAt(float x, float y, bool nose)
    {
        var (inside, outside) = nose
            ? (Front - Style.NoseRounding - 0.4f, Front)
            : (Rear + Style.TailRounding + 0.4f, Rear);
        for (var step = 0; step < 24; step++)
        {
            var middle = (inside + outside) / 2f;
            (inside, outside) = Contains(middle, x, y) ? (middle, outside) : (inside, middle);
        }
        return inside;
    }

    /// <summary>The body's angle at which a point of its top half is so far to the right.</summary>
    public float TopAngleAt(float z, float x) => Solve(angle => Body(z, angle).X, x, 0f, MathF.PI);

    /// <summary>The body's angle on the right flank at which it is so high.</summary>
    public float FlankAngleAt(float z, float y) => Solve(angle => Body(z, angle).Y, y, -MathF.PI / 2f, MathF.PI / 2f);

    public float CabinAngleAt(float z, float x) => Solve(angle => Cabin(z, angle).X, x, 0f, MathF.PI);

    /// <summary>The outward normal of a surface given as a function of (z, angle), by finite differences.</summary>
    public static Vector3 NormalOf(Func<float, float, Vector3> surface, float z, float angle, Vector3 inside)
    {
        const float Step = 1e-3f;
        var alongZ = surface(z + Step, angle) - surface(z - Step, angle);
        var around = surface(z, angle + Step) - surface(z, angle - Step);
        var normal = Vector3.Cross(alongZ, around);
        if (normal.LengthSquared() < 1e-14f)
            return default;
        normal = Vector3.Normalize(normal);
        return Vector3.Dot(normal, surface(z, angle) - inside) < 0f ? -normal : normal;
    }

    private static (float Across, float Up) Superellipse(float angle, float exponent)
    {
        var power = 2f / exponent;
        var (sin, cos) = MathF.SinCos(angle);
        return (MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), power), MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), power));
    }

    // Bisection of a function that is monotonic between the two angles.
    private static float Solve(Func<float, float> of, float target, float from, float to)
    {
        var rising = of(to) > of(from);
        for (var step = 0; step < 30; step++)
        {
            var middle = (from + to) / 2f;
            (from, to) = of(middle) < target == rising ? (middle, to) : (from, middle);
        }
        return (from + to) / 2f;
    }
}
