using Vantor.Engine.Content;

namespace Vantor.Art.Scenery;

/// <summary>A decoration as its file in content/scenery describes it: in metres, standing on y = 0 and facing +z.</summary>
public sealed record SceneryRecipe
{
    private const string Folder = "scenery";

    /// <summary>Sets of parts that can be used several times, by name.</summary>
    public IReadOnlyDictionary<string, SceneryPart[]> Groups { get; init; } = new Dictionary<string, SceneryPart[]>();

    public required SceneryVariant[] Variants { get; init; }

    public static bool Exists(ContentFiles files, string name) => files.Exists(PathOf(name));

    public static SceneryRecipe Read(ContentFiles files, string name) => files.ReadJson<SceneryRecipe>(PathOf(name));

    /// <summary>The usual colour of each paint.</summary>
    public static Dictionary<string, Color> ReadPaints(ContentFiles files) =>
        files.ReadJson<Dictionary<string, Color>>(PathOf("paints"));

    /// <summary>Variants count from 1. A number that a save made up gives the nearest real one.</summary>
    public SceneryVariant Variant(int number) => Variants[Math.Clamp(number, 1, Variants.Length) - 1];

    private static string PathOf(string name) => $"{Folder}/{name}.json";
}

/// <param name="Footprint">The level ground that it needs, along x and z.</param>
public sealed record SceneryVariant(Vector2 Footprint, SceneryPart[] Parts);
