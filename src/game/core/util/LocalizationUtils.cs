using System.Text.Json;

namespace Vantor.Game.Core;

/// <summary>Chooses among texts that the backend sent in several languages.</summary>
public static class LocalizationUtils
{
    /// <summary>
    /// The current language's text unless it is empty; else that of the language it is a regional form of (Spanish
    /// for Chilean Spanish); else the English one; else the first.
    /// </summary>
    public static string GetLocalizedStringFromDictionary(IReadOnlyDictionary<string, string>? dictionary)
    {
        if (dictionary is null)
            return "";
        var code = App.Current.Localiser.Language.Code;
        if (dictionary.GetValueOrDefault(code) is { Length: > 0 } own)
            return own;
        if (code.Split('-') is [var language, _] && dictionary.GetValueOrDefault(language) is { Length: > 0 } regional)
            return regional;
        return (dictionary.TryGetValue("en", out var english) ? english : dictionary.Values.FirstOrDefault()) ?? "";
    }

    /// <summary>A value that is not a string counts as no text.</summary>
    public static string GetLocalizedStringFromDictionary(IReadOnlyDictionary<string, object>? dictionary) =>
        GetLocalizedStringFromDictionary(dictionary?.ToDictionary(entry => entry.Key, entry => TextOf(entry.Value)));

    private static string TextOf(object? value) =>
        value is string or JsonElement { ValueKind: JsonValueKind.String } ? $"{value}" : "";
}
