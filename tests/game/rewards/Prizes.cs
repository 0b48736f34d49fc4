/*
 * Builds awards by writing their JSON and reading it back, so that they pass through the same
 * deserialization as a reply would.
 */
using System.Text.Json;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Rewards;

/// <summary>Awarded items as the backend sends them.</summary>
internal static class Prizes
{
    public static AwardedItem Of(
        string type,
        int quantity = 1,
        bool wasDuplicate = false,
        params (string Key, string Value)[] details
    )
    {
        // Without details this gives an empty object. A key given twice makes ToDictionary throw.
        var item = JsonSerializer.Serialize(details.ToDictionary(detail => detail.Key, detail => detail.Value));
        // The flag is spelled out because a C# bool prints as "True", which is not valid JSON.
        var text =
            $$"""{"type":"{{type}}","quantity":{{quantity}},"wasDuplicate":{{(wasDuplicate ? "true" : "false")}},"item":{{item}}}""";
        return JsonSerializer.Deserialize<AwardedItem>(text)!;
    }

    /// <summary>A type that no version of the game knows.</summary>
    public static AwardedItem OfUnknownType(int value) =>
        JsonSerializer.Deserialize<AwardedItem>($$"""{"type":{{value}},"quantity":1}""")!;
}
