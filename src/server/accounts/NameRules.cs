using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Server.Accounts;

/// <summary>Which names of players and tracks other people may be shown.</summary>
/// <param name="BlockedWords">Refused as whole words only, as they also occur inside harmless ones.</param>
/// <param name="BlockedFragments">Refused anywhere, even with blanks or digits mixed in.</param>
internal sealed partial record NameRules(
    int MaxLength,
    int MaxPlayerNameLength,
    string[] BlockedWords,
    string[] BlockedFragments
)
{
    private const string Disguises = "013457@$";
    private const string DisguisedLetters = "oieastas";

    public bool Allows(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxLength || name.Any(IsInvisible))
            return false;

        var words = NonLetters().Split(string.Concat(name.ToLowerInvariant().Select(Undisguise)));
        var letters = string.Concat(words);
        return !words.Any(BlockedWords.Contains) && !BlockedFragments.Any(letters.Contains);
    }

    /// <summary>A racer's name is made of letters and digits, with spaces between words, as the set-up says.</summary>
    public bool AllowsForPlayer(string name) =>
        name.Length <= MaxPlayerNameLength && name.All(IsLetterDigitOrSpace) && Allows(name);

    private static bool IsLetterDigitOrSpace(char letter) => char.IsLetterOrDigit(letter) || letter == ' ';

    // Line breaks and direction marks would let a name rearrange the text around it.
    private static bool IsInvisible(char letter) =>
        char.GetUnicodeCategory(letter)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;

    private static char Undisguise(char letter) =>
        Disguises.IndexOf(letter) is >= 0 and var index ? DisguisedLetters[index] : letter;

    [GeneratedRegex(@"\P{L}+")]
    private static partial Regex NonLetters();
}
