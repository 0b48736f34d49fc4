using System.Text.RegularExpressions;

namespace Vantor.Engine.UI;

/// <summary>A stretch of text with one look, or one inline sprite.</summary>
public readonly record struct TextSpan(string Text, bool IsBold, Color? Color, string? Link, string? Sprite = null);

/// <summary>
/// The markup of labels: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;link="id"&gt;</c> and
/// <c>&lt;sprite name="Key"&gt;</c>. An unclosed tag runs to the end, and anything else is just text.
/// </summary>
public static partial class RichText
{
    // From the private-use area, so no real text means anything by it.
    private const char LiteralBracket = '\uE000';

    /// <summary>Makes a stranger's text safe to put into markup: it shows exactly as it is.</summary>
    public static string Literal(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    /// <summary>The words alone, as a player would read them.</summary>
    public static string Plain(string markup) => string.Concat(Parse(markup).Select(span => span.Text));

    public static List<TextSpan> Parse(string markup)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color?>([null]);
        var (position, boldDepth) = (0, 0);
        string? link = null;

        foreach (Match tag in Tag().Matches(markup))
        {
            AddText(tag.Index);
            position = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "b":
                    boldDepth++;
                    break;
                case "/b":
                    boldDepth = Math.Max(0, boldDepth - 1);
                    break;
                case "color":
                    colors.Push(Color.TryParse(value, out var color) ? color : colors.Peek());
                    break;
                case "/color" when colors.Count > 1:
                    colors.Pop();
                    break;
                case "link":
                    link = value;
                    break;
                case "/link":
                    link = null;
                    break;
                case "sprite":
                    spans.Add(new TextSpan("", false, colors.Peek(), link, Sprite: value));
                    break;
            }
        }
        AddText(markup.Length);
        return spans;

        void AddText(int end)
        {
            if (end > position)
                spans.Add(
                    new TextSpan(markup[position..end].Replace(LiteralBracket, '<'), boldDepth > 0, colors.Peek(), link)
                );
        }
    }

    [GeneratedRegex(
        """<(?:(?<name>/?b|/color|/link)|(?:(?<name>color|link)|(?<name>sprite) name)="?(?<value>[^"<>]*)"?)>"""
    )]
    private static partial Regex Tag();
}
