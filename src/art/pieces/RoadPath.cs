namespace Vantor.Art.Pieces;

/// <summary>
/// The middle line of a piece's road, in the piece's own space. Meshes, colliders, spline and ground all follow it, and
/// it is level and square to the footprint at both ends, so that any two pieces meet without a seam.
/// </summary>
public sealed class RoadPath
{
    /// <summary>Where a jump's ramp ends and where its landing begins.</summary>
    public const float JumpLip = 0.3f;
    public const float JumpLanding = 0.43f;
    private const float JumpLipHeight = 1.3f;

    public RoadPath(RoadDesign design, PieceGrid grid)
    {
        Design = design;
        Grid = grid;
        Footprint = Rect.Around(Vector2.Zero, new Vector2(design.Width, design.Length) * grid.Cell);

        const int steps = 64;
        for (var i = 0f; i < steps; i++)
            Length += Vector2.Distance(PlanAt(i / steps), PlanAt((i + 1f) / steps));
    }

    public RoadDesign Design { get; }
    public PieceGrid Grid { get; }

    /// <summary>Along x and z.</summary>
    public Rect Footprint { get; }

    /// <summary>Seen from above.</summary>
    public float Length { get; }

    /// <summary>The length to the nearest whole number of cells, for spacing things evenly along the piece.</summary>
    public int Cells => Math.Max(1, MathX.RoundToInt(Length / Grid.Cell));

    public bool Turns => Design.Shape != RoadShape.Straight;
    public bool IsLevel => Design is { Rise: 0, Hump: 0f, Bank: 0f, Feature: not RoadFeature.Jump };

    /// <summary>From the middle line to a wall, and to the outside of everything.</summary>
    public float WallOffset => Design.Style == RoadStyle.Arcade ? 4.65f : 6.2f;
    public float OuterOffset => Design.Style == RoadStyle.Arcade ? 5.5f : 6.6f;

    /// <summary>The stretches that have a road: all of it, but for a jump's gap.</summary>
    public (float From, float To)[] Spans =>
        Design.Feature == RoadFeature.Jump ? [(0f, JumpLip), (JumpLanding, 1f)] : [(0f, 1f)];

    public PieceAnchor Start => new(Side: 2, Cell: Column(0), Level: 0);

    public PieceAnchor End =>
        Design.Shape switch
        {
            RoadShape.Bend => new(Design.Mirrored ? 3 : 1, Design.Length - 1, Design.Rise),
            RoadShape.SBend => new(0, Column(Design.Width - 1), Design.Rise),
            RoadShape.Hairpin => new(2, Column(Design.Width - 1), Design.Rise),
            _ => new(0, Column(0), Design.Rise),
        };

    /// <summary>+1 where bends go right, as drawn, and -1 on a mirrored piece.</summary>
    public float Hand => Design.Mirrored ? -1f : 1f;

    public RoadFrame At(float along)
    {
        const float step = 1e-3f;
        var rotation = along switch
        {
            <= 0f => Quaternion.Identity,
            >= 1f => Quaternion.Euler(0f, 90f * End.Side, 0f),
            _ => Quaternion.LookAlong(PositionAt(along + step) - PositionAt(along - step))
                * Quaternion.Euler(0f, 0f, -Hand * BankAt(along)),
        };
        return new RoadFrame(along, PositionAt(along), rotation);
    }

    /// <summary>Both ends of a stretch and the frames that divide it evenly.</summary>
    public RoadFrame[] Frames(int segments, float from = 0f, float to = 1f) =>
        [
            .. Enumerable
                .Range(0, segments + 1)
                .Select(i => At(i == segments ? to : float.Lerp(from, to, (float)i / segments))),
        ];

    /// <summary>As few frames as follow a stretch smoothly: only its ends, if it is straight and level.</summary>
    public RoadFrame[] SmoothFrames(float spacing, float from = 0f, float to = 1f)
    {
        const int fewestInTurn = 10;
        var segments = MathF.Max(Length / spacing, Turns ? fewestInTurn : 0) * (to - from);
        return Frames(IsLevel && !Turns ? 1 : MathX.CeilToInt(segments), from, to);
    }

    /// <summary>The middles of equal stretches.</summary>
    public IEnumerable<RoadFrame> Spaced(int count) => Enumerable.Range(0, count).Select(i => At((i + 0.5f) / count));

    /// <summary>The frame so many units further on.</summary>
    public RoadFrame Beyond(RoadFrame frame, float distance) => At(frame.Along + distance / Length);

    /// <summary>0 at both ends and 1 in the middle, flat at all three.</summary>
    private static float Swell(float along) => (1f - MathF.Cos(MathF.Tau * along)) / 2f;

    /// <summary>0 to 1, flat at both ends.</summary>
    private static float Climb(float along) => Swell(along / 2f);

    private int Column(int fromEntry) => Design.Mirrored ? Design.Width - 1 - fromEntry : fromEntry;

    private Vector3 PositionAt(float along)
    {
        var plan = PlanAt(along);
        return new Vector3(plan.X, HeightAt(along), plan.Y);
    }

    private Vector2 PlanAt(float along)
    {
        var across = Footprint.Width - Grid.Cell;
        var ahead = Footprint.Height * along;
        var fromEntry = Design.Shape switch
        {
            RoadShape.Bend => Arc(Footprint.Height - Grid.Cell / 2f, along * MathF.PI / 2f),
            RoadShape.SBend => new Vector2(across * Climb(along), ahead),
            RoadShape.Chicane => new Vector2(Design.Swing * Swell(along), ahead),
            RoadShape.Hairpin => Hairpin(across / 2f, along),
            _ => new Vector2(0f, ahead),
        };
        return new Vector2(Hand * (fromEntry.X - across / 2f), Footprint.Y + fromEntry.Y);
    }

    private static Vector2 Arc(float radius, float radians) =>
        radius * new Vector2(1f - MathF.Cos(radians), MathF.Sin(radians));

    private Vector2 Hairpin(float radius, float along)
    {
        var approach = Footprint.Height - Grid.Cell / 2f - radius;
        var turn = MathF.PI * radius;
        var distance = along * (2f * approach + turn);
        var ahead = MathF.Min(distance, approach) - MathF.Max(0f, distance - approach - turn);
        return new Vector2(0f, ahead) + Arc(radius, Math.Clamp(distance - approach, 0f, turn) / radius);
    }

    private float HeightAt(float along)
    {
        if (Design.Feature == RoadFeature.Jump)
        {
            var ramp = MathF.Min(along / JumpLip, 1f);
            return JumpLipHeight * ramp * ramp * MathX.InverseLerp(JumpLanding, JumpLip, along);
        }

        // A banked road pivots on its inner edge, so that it never dips below its level.
        var lift = OuterOffset * MathF.Sin(BankAt(along) * MathX.DegreesToRadians);
        return Design.Rise * Grid.Level * Climb(along) + Design.Hump * Swell(along) + lift;
    }

    private float BankAt(float along) => Design.Bank * Swell(along);
}
