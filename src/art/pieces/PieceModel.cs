using Vantor.Engine.Graphics;
using Vantor.Engine.Splines;

namespace Vantor.Art.Pieces;

/// <summary>All that is generated for one track piece, in its own space. Immutable, and shared by every copy of the piece.</summary>
public sealed record PieceModel
{
    public required RoadPath Path { get; init; }

    /// <summary>In levels.</summary>
    public required int Height { get; init; }
    public required IReadOnlyList<PiecePart> Parts { get; init; }
    public required Mesh RoadCollider { get; init; }
    public required Mesh WallCollider { get; init; }
    public required IReadOnlyList<RoadPoint> Spline { get; init; }
    public required IReadOnlyList<PieceBox> PlacementVolumes { get; init; }

    /// <summary>The tops of the pillars. Those of one row stand or fall together.</summary>
    public required IReadOnlyList<RoadFrame[]> PillarRows { get; init; }
    public required PillarModel Pillar { get; init; }
    public required IReadOnlyList<Vector3> Lamps { get; init; }
    public required PieceBox? BoostZone { get; init; }
    public required PieceBox? Pitfall { get; init; }
}

/// <summary>Where the road crosses the edge of the footprint. Sides count clockwise from +z.</summary>
public readonly record struct PieceAnchor(int Side, int Cell, int Level);

public readonly record struct PieceBox(Vector3 Center, Quaternion Rotation, Vector3 Size);

/// <summary>A control point of the piece's spline, and what there is to know about the road there.</summary>
public sealed record RoadPoint(ControlPoint Point, float HalfWidth, bool IsLine, bool IsBadPlaceToRespawn);

public sealed record PiecePart(PartRole Role, Mesh Mesh, Material Material, bool CastsShadow);

/// <summary>When a part of a piece is shown.</summary>
public enum PartRole
{
    Always,
    Forward,
    Backward,

    /// <summary>On a start piece: when the track ends elsewhere, and when it is a circuit.</summary>
    StartLine,
    StartFinishLine,
    CountdownLight,

    /// <summary>A board whose material is an advertisement.</summary>
    Advert,

    /// <summary>Where the road runs onto a bridge, at the piece's start or its end.</summary>
    AbutmentBefore,
    AbutmentAfter,

    /// <summary>The editor's outline and its arrows.</summary>
    Ghost,
    GhostForward,
    GhostBackward,
}
