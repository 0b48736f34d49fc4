using Vantor.Engine.Content;
using Vantor.Game.Track;

namespace Vantor.Tools.Bake;

/// <summary>
/// A track as a designer writes it, in content/tracks/designs. A place along it is a number of pieces: 0 is the back of
/// the start piece, and 3.5 is half way along the third piece of <see cref="Road"/>.
/// </summary>
public sealed record TrackDesign
{
    public const string Folder = "tracks/designs";

    public required string Name { get; init; }

    /// <summary>Its place in the list of seeded tracks.</summary>
    public int Order { get; init; }
    public TrackType Type { get; init; }
    public string Theme { get; init; } = "Grass";
    public bool IsTutorial { get; init; }
    public EventType Event { get; init; } = EventType.Race;
    public int Laps { get; init; } = 1;
    public int Racers { get; init; } = 6;

    /// <summary>The pieces after the start piece, named without their track type: "Bend", or "Bend reversed".</summary>
    public required string[] Road { get; init; }
    public Landmark[] Landmarks { get; init; } = [];
    public Grove[] Groves { get; init; } = [];

    /// <summary>Changing it shuffles the groves and the hills.</summary>
    public int Seed { get; init; }

    public static IEnumerable<(string Id, TrackDesign Design)> ReadAll(ContentFiles files) =>
        files
            .List(Folder)
            .Select(path => (Id: Path.GetFileNameWithoutExtension(path), Design: files.ReadJson<TrackDesign>(path)))
            .OrderBy(track => track.Design.Order);
}

/// <summary>One decoration at a chosen spot, facing the road.</summary>
/// <param name="Right">Metres to the right of the middle of the road; negative for the left.</param>
public sealed record Landmark(string Piece, float At, float Right = 0f, int Variant = 1);

/// <summary>Decorations scattered beside a stretch of road, wherever there is room for them.</summary>
/// <param name="Pieces">Picked from at random, in any of their variants. Name one twice to have more of it.</param>
/// <param name="Near">The least and, with <paramref name="Far"/>, the most metres from the middle of the road.</param>
public sealed record Grove(
    string[] Pieces,
    float From,
    float To,
    int Count,
    Side Side = Side.Both,
    float Near = 14f,
    float Far = 44f
);

public enum Side
{
    Left = -1,
    Both,
    Right,
}
