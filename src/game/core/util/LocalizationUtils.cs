using System.Text.Json;

namespace Vantor.Game.Core;

/// <summary>Chooses among texts that the backend sent in several languages.</summary>
public static class LocalizationUtils
{
    /// <summary>The current language's text unless it is empty; else the English one; else the first.</summary>
    public static string GetLocalizedStringFromDictionary(IReadOnlyDictionary<string, string>? dictionary)
    {
        if (dictionary is null)
            return "";
        if (dictionary.GetValueOrDefault(App.Current.Localiser.Language.Code) is { Length: > 0 } own)
            return own;
        return (dictionary.TryGetValue("en", out var english) ? english : dictionary.Values.FirstOrDefault()) ?? "";
    }

    /// <summary>A value that is not a string counts as no text.</summary>
    public static string GetLocalizedStringFromDictionary(IReadOnlyDictionary<string, object>? dictionary) =>
        GetLocalizedStringFromDictionary(dictionary?.ToDictionary(entry => entry.Key, entry => TextOf(entry.Value)));

    private static string TextOf(object? value) =>
        value is string or JsonElement { ValueKind: JsonValueKind.String } ? $"{value}" : "";
}
