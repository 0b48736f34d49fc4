namespace Vantor.Art.Pieces;

public enum RoadStyle
{
    /// <summary>Moulded plastic on pillars.</summary>
    Arcade,

    /// <summary>Asphalt between barriers, lying on the ground.</summary>
    Motorsport,
}

/// <summary>The road seen from above. It enters the back left cell, heading along +z.</summary>
public enum RoadShape
{
    Straight,

    /// <summary>A quarter turn to the right, on a square footprint.</summary>
    Bend,

    /// <summary>Moves over to the rightmost column.</summary>
    SBend,

    /// <summary>Swings out to the right and back.</summary>
    Chicane,

    /// <summary>A half turn to the right, leaving by the back right cell.</summary>
    Hairpin,
}

public enum RoadFeature
{
    None,
    Start,
    Finish,
    Boost,
    Jump,
    Tunnel,
    Bridge,
}

/// <summary>The few lines of data from which a whole track piece is generated. Lengths are in layout units.</summary>
public sealed record RoadDesign
{
    public RoadStyle Style { get; init; }
    public RoadShape Shape { get; init; }
    public RoadFeature Feature { get; init; }

    /// <summary>The footprint, in cells.</summary>
    public int Width { get; init; } = 1;
    public int Length { get; init; } = 1;

    /// <summary>Levels gained from one end to the other.</summary>
    public int Rise { get; init; }

    /// <summary>The height of a hump half way along.</summary>
    public float Hump { get; init; }

    /// <summary>How far a chicane swings out.</summary>
    public float Swing { get; init; }

    /// <summary>Degrees by which the middle of a bend leans inward.</summary>
    public float Bank { get; init; }

    /// <summary>Swaps left and right, for shapes that reversing does not turn the other way.</summary>
    public bool Mirrored { get; init; }

    /// <summary>A factor on the AI drivers' top speed.</summary>
    public float AiSpeed { get; init; } = 1f;

    /// <summary>The colours of an Arcade piece's plastic.</summary>
    public Color Deck { get; init; } = Color.Hex(0x12B5B0);
    public Color Rails { get; init; } = Color.Hex(0x7C4DFF);
}

/// <summary>The size of a cell and of a level in layout units, and the metres to one such unit.</summary>
public readonly record struct PieceGrid(float Cell, float Level, float Scale);
