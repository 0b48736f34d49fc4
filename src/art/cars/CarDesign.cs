namespace Vantor.Art.Cars;

/// <summary>
/// The shape of one body style, in metres, seen from the side and from above: a file in content/cars/styles. Lines are
/// lists of (z, value) points from the tail (negative z) to the nose, joined smoothly. The hubs are fixed by the chassis.
/// </summary>
public sealed record BodyStyle
{
    /// <summary>Height of the underside's edges; the wheel arches are cut out of it.</summary>
    public required Vector2[] Sill { get; init; }

    /// <summary>Height of the top of the body: bonnet, waist and boot.</summary>
    public required Vector2[] Deck { get; init; }

    /// <summary>Half the width of the body.</summary>
    public required Vector2[] HalfWidth { get; init; }

    /// <summary>Absent for an open car.</summary>
    public CabinDesign? Cabin { get; init; }

    /// <summary>The exponent of the body's cross-section: 2 is an ellipse, and the higher, the squarer.</summary>
    public float Roundness { get; init; } = 4f;

    /// <summary>How far the sides lean in toward the top, as a share of the width.</summary>
    public float Tumblehome { get; init; } = 0.08f;

    /// <summary>Metres over which the nose and the tail round off.</summary>
    public float NoseRounding { get; init; } = 0.22f;

    public float TailRounding { get; init; } = 0.16f;

    /// <summary>False where the wheels stand clear of the body.</summary>
    public bool HasArches { get; init; } = true;

    /// <summary>Between the tyre and the arch.</summary>
    public float ArchClearance { get; init; } = 0.07f;

    public IReadOnlyList<LampDesign> Lamps { get; init; } = [];
    public WheelDesign Wheel { get; init; } = new();

    /// <summary>What every car of the style carries.</summary>
    public IReadOnlyList<FittingDesign> Fittings { get; init; } = [];
}

/// <summary>The glasshouse, lofted from the waist up to the roof line.</summary>
public sealed record CabinDesign
{
    /// <summary>(z, height) of the roof line, from where it leaves the deck at the back to where it meets it in front.</summary>
    public required Vector2[] Roof { get; init; }

    /// <summary>How much narrower than the body the glass is at the waist, in metres each side.</summary>
    public float Inset { get; init; } = 0.08f;

    /// <summary>How much narrower again it is at the roof, as a share.</summary>
    public float Tumblehome { get; init; } = 0.28f;

    /// <summary>Where the painted roof panel begins and ends; glass lies before and after it.</summary>
    public float RoofFrom { get; init; }

    public float RoofTo { get; init; }

    /// <summary>Half the angle, seen from the front, that the painted roof spans: 90 leaves no side windows.</summary>
    public float RoofAngle { get; init; } = 34f;

    /// <summary>Where painted pillars divide the side windows.</summary>
    public float[] Pillars { get; init; } = [];
}

public enum LampKind
{
    Head,
    Tail,
}

/// <summary>A lens on the nose or on the tail, where the body is at that point. Mirrored to both sides.</summary>
public sealed record LampDesign(LampKind Kind, Vector2 Center, Vector2 Size, bool IsRound = false);

public sealed record WheelDesign
{
    public float TyreWidth { get; init; } = 0.3f;
    public float RimRadius { get; init; } = 0.25f;
    public int Spokes { get; init; } = 5;

    /// <summary>Blocks of tread for loose ground.</summary>
    public bool IsKnobbly { get; init; }
}

public enum FittingKind
{
    /// <summary>An aerofoil across the car at <c>At</c>, <c>Size</c> wide, deep and thick, on two struts down to the body.</summary>
    Wing,

    /// <summary>A rounded block.</summary>
    Block,

    /// <summary>A bonnet scoop facing forward, with a dark mouth.</summary>
    Scoop,

    /// <summary>A bar from <c>At</c> to <c>To</c> of <c>Size.X</c> radius.</summary>
    Tube,

    /// <summary>A driver's helmet with a visor.</summary>
    Helmet,

    /// <summary>A ball of <c>Size.X</c> radius, such as a spot lamp.</summary>
    Pod,

    /// <summary>A thin upright plate along the car.</summary>
    Fin,
}

public enum PartRole
{
    Paint,
    Accent,
    Glass,
    HeadLamp,
    TailLamp,
    Trim,
    Chrome,
    Tyre,
    Rim,
}

/// <summary>What a fitting's place is measured from.</summary>
public enum FittingSnap
{
    /// <summary>The car's origin.</summary>
    None,

    /// <summary><c>At.Z</c> is from the face of the nose, where it is at <c>At.X</c> and <c>At.Y</c>.</summary>
    Nose,

    Tail,

    /// <summary><c>At.Y</c> is from the top of the body, where it is at <c>At.X</c> and <c>At.Z</c>.</summary>
    Deck,
}

/// <summary>One added part. <c>Mirrored</c> puts a second one on the other side of the car.</summary>
public sealed record FittingDesign(FittingKind Kind, Vector3 At, Vector3 Size)
{
    public FittingSnap Snap { get; init; }
    public Vector3 To { get; init; }
    public PartRole Role { get; init; } = PartRole.Paint;
    public bool Mirrored { get; init; }

    /// <summary>Degrees; a wing's angle of attack or a block's tilt about x.</summary>
    public float Angle { get; init; }
}

public enum StripeKind
{
    None,

    /// <summary>Two bands either side of the middle, over bonnet, roof and boot.</summary>
    Twin,

    /// <summary>One wide band down the middle.</summary>
    Centre,

    /// <summary>A band along each flank.</summary>
    Flank,
}

/// <summary>One model: a body style and what this model adds to it. A file in content/cars/models.</summary>
public sealed record CarDesign
{
    public required string Style { get; init; }
    public StripeKind Stripes { get; init; }
    public IReadOnlyList<FittingDesign> Fittings { get; init; } = [];

    /// <summary>Replaces the style's spoke count when set.</summary>
    public int? Spokes { get; init; }

    /// <summary>Whether the wheels take the rim colour or the body's.</summary>
    public bool PaintedRims { get; init; }
}
