using System.Diagnostics.CodeAnalysis;

namespace Vantor.Game.Track.Save;

/// <summary>Old tracks may name a theme that no longer exists.</summary>
internal static class RetiredThemes
{
    [return: NotNullIfNotNull(nameof(themeName))]
    public static string? Replace(string? themeName) => themeName == "Motorsport1" ? "Grass" : themeName;
}
