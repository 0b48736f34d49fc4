namespace Vantor.Art.Scenery;

public enum PartShape
{
    /// <summary>Of <c>size</c>, standing on its place.</summary>
    Box,

    /// <summary>Upright, <c>size</c> wide and high, facing +z: a window, a door, a stripe.</summary>
    Panel,

    /// <summary>An outline of [z, y] <c>points</c>, drawn out along x by <c>size</c>: a roof, a flight of steps.</summary>
    Prism,

    /// <summary>A profile of [radius, y] <c>points</c>, turned about y.</summary>
    Lathe,

    /// <summary>Through [x, y, z, radius] <c>points</c>.</summary>
    Tube,

    /// <summary>A soft lump of <c>size</c>.</summary>
    Blob,

    /// <summary>A faceted lump of <c>size</c>.</summary>
    Boulder,

    /// <summary>A leaf that arches along +z; <c>size</c> is its width, rise and length.</summary>
    Frond,

    /// <summary>An advertising board like a panel, whose <c>paint</c> is its identifier.</summary>
    Ad,

    /// <summary>Shines at night, as far as <c>size</c>; with a lamp finish it glares too.</summary>
    Light,
}

public enum PartFinish
{
    Matte,
    Gloss,

    /// <summary>Seen from both sides.</summary>
    Sheet,

    /// <summary>Mirrors the sky by day; most panes are lit at night.</summary>
    Glass,

    /// <summary>Glows at night.</summary>
    Lamp,
}

/// <summary>One shape, or one use of a group. It is scaled, turned and put in its place, and then copied.</summary>
public sealed record SceneryPart
{
    public PartShape Shape { get; init; }

    /// <summary>The name of a group, which then stands in for the shape.</summary>
    public string? Use { get; init; }

    public float[] Size { get; init; } = [];
    public float[][] Points { get; init; } = [];
    public int Sides { get; init; } = 8;

    /// <summary>Names of paints, separated by spaces; each copy takes one. A group's parts inherit it.</summary>
    public string? Paint { get; init; }

    /// <summary>The paint that it shades into toward its top.</summary>
    public string? Top { get; init; }

    public PartFinish Finish { get; init; }
    public float Scale { get; init; } = 1f;
    public Vector3 Turn { get; init; }
    public Vector3 At { get; init; }

    /// <summary>Rows of copies, each [count, x, y, z]: how many, and the step from one to the next.</summary>
    public float[][] Repeat { get; init; } = [];

    /// <summary>Copies evenly around the y axis.</summary>
    public int Around { get; init; } = 1;

    /// <summary>A second copy on the other side of x = 0.</summary>
    public bool Mirror { get; init; }

    /// <summary>The share of the copies that are there.</summary>
    public float Chance { get; init; } = 1f;

    /// <summary>Left out at low quality.</summary>
    public bool Detail { get; init; }

    /// <summary>Degrees a second that it turns about the model's upright axis; 0 stands still.</summary>
    public float Spin { get; init; }

    /// <summary>Where each copy goes, in the space of whatever holds the part.</summary>
    public IEnumerable<Matrix4x4> Placements()
    {
        IEnumerable<Matrix4x4> copies =
        [
            Matrix4x4.CreateScale(Scale)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Turn))
                * Matrix4x4.CreateTranslation(At),
        ];
        foreach (var row in Repeat)
            copies = Copied(copies, (int)row[0], i => Matrix4x4.CreateTranslation(new Vector3(row.AsSpan(1)) * i));
        copies = Copied(copies, Around, i => Matrix4x4.CreateRotationY(MathF.Tau * i / Around));
        return Copied(copies, Mirror ? 2 : 1, i => Matrix4x4.CreateScale(1f - 2f * i, 1f, 1f));
    }

    private static IEnumerable<Matrix4x4> Copied(
        IEnumerable<Matrix4x4> originals,
        int count,
        Func<int, Matrix4x4> move
    ) => originals.SelectMany(original => Enumerable.Range(0, count).Select(i => original * move(i)));
}
