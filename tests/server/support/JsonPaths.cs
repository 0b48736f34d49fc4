/*
 * Lets tests read JSON replies in one expression. The typed readers and Items all go through At,
 * which walks the path and throws when a step finds nothing, so a reply of the wrong shape fails
 * where it is read.
 */
using System.Text.Json.Nodes;

namespace Vantor.Tests.Server.Support;

/// <summary>Reads replies by dotted paths such as "vehicles.0.level", and fails on a missing key.</summary>
public static class JsonPaths
{
    /// <summary>
    /// In "vehicles.0.level" the 0 is an index because its parent is an array. A JSON null counts
    /// as missing, and an empty path gives the node itself.
    /// </summary>
    public static JsonNode At(this JsonNode node, string path) =>
        path.Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(
                node,
                (parent, key) =>
                    (parent is JsonArray ? parent[int.Parse(key)] : parent[key])
                    ?? throw new KeyNotFoundException($"No {path} in {node}")
            );

    public static string Text(this JsonNode node, string path) => (string)node.At(path)!;

    public static int Int(this JsonNode node, string path) => (int)node.At(path);

    public static double Number(this JsonNode node, string path) => (double)node.At(path);

    public static bool Is(this JsonNode node, string path) => (bool)node.At(path);

    public static List<JsonNode> Items(this JsonNode node, string path = "") =>
        [.. node.At(path).AsArray().Select(item => item!)];

    /// <summary>How much of one type a list of awards books, counting a duplicate's substitute in its place.</summary>
    public static int Total(this JsonNode node, string path, string type) =>
        node.Items(path)
            .Select(item => item["duplicateAward"] ?? item)
            .Where(item => item.Text("type") == type)
            .Sum(item => item.Int("quantity"));

    /// <summary>
    /// Gathers string values at any depth; member names, numbers, booleans and nulls add nothing.
    /// </summary>
    public static IEnumerable<string> AllTexts(this JsonNode? node) =>
        node switch
        {
            JsonObject members => members.SelectMany(member => member.Value.AllTexts()),
            JsonArray items => items.SelectMany(AllTexts),
            JsonValue value when value.TryGetValue(out string? text) => [text],
            _ => [],
        };
}
