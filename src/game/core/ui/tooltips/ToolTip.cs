namespace Vantor.Game.Core.UI;

/// <summary>One or two paragraphs for a speech bubble.</summary>
public sealed class ToolTip
{
    public required string TooltipName { get; init; }
    public required Term String { get; init; }
    public Term SecondString { get; init; }
    public FontFace FontStyle { get; init; } = FontFace.Bold;
    public float FontSize { get; init; } = 12f;

    /// <summary>An inline sprite's name, or else an icon's.</summary>
    public string? IconName { get; init; }

    public Sprite? Icon =>
        IconName is null
            ? null
            : UiSystem.Current.InlineSprites.GetValueOrDefault(IconName) ?? Engine.UI.Icon.Named(IconName);

    public string GetString() =>
        SecondString.ToString() is { Length: > 0 } second ? $"{String}\n\n{second}" : String.ToString();
}
