/*
 * Joins items with commas or line breaks; the overloads for pairs first turn each pair into "key:
 * value" text and then use the general ones.
 */
namespace Vantor.Game.Core;

/// <summary>Collections as text, for the log.</summary>
public static class IEnumerableExtensions
{
    public static string ToCommaSeparatedString<T>(this IEnumerable<T> items) => string.Join(", ", items);

    public static string ToCommaSeparatedString<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> items) =>
        items.Select(Describe).ToCommaSeparatedString();

    public static string ToLineSeparatedString<T>(this IEnumerable<T> items, int indent = 0)
    {
        // The indent goes before the first line and after each break, so an empty collection still
        // yields the tabs.
        var tabs = new string('\t', indent);
        return tabs + string.Join('\n' + tabs, items);
    }

    public static string ToLineSeparatedString<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> items,
        int indent = 0
    ) => items.Select(Describe).ToLineSeparatedString(indent);

    private static string Describe<TKey, TValue>(KeyValuePair<TKey, TValue> pair) => $"{pair.Key}: {pair.Value}";
}
