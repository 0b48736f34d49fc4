/*
 * Makes damaged copies of samples and awkward values for the fuzzers and the monkey. Binary data
 * goes through `MutateOnce`, text mostly through `ReplaceToken`, with one to six edits a case,
 * each made on the result of the one before. Every choice comes from one seeded generator, so a
 * result depends on the seed and on all draws made earlier: one more draw anywhere changes
 * everything after it.
 */
using System.Text;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Damages a sample the ways that files and messages get damaged: bits flipped, runs cut out or repeated, the end lost,
/// and, in text, numbers, words and brackets swapped for awkward ones. The same seed gives the same damage.
/// </summary>
public sealed class Mutator(int seed)
{
    private const int MostEditsPerCase = 6;

    /// <summary>
    /// Several numbers sit just past a type's limit: 2147483648 is one above `int.MaxValue`,
    /// 9223372036854775808 one above `long.MaxValue`, and 3.4028236e38 lies above `float.MaxValue`.
    /// Quotes are part of the entries so that they stand as JSON strings; `AwkwardValue` trims them
    /// off.
    /// </summary>
    private static readonly string[] AwkwardTokens =
    [
        "null",
        "true",
        "false",
        "0",
        "-0",
        "-1",
        "1e39",
        "-1e39",
        "3.4028236e38",
        "1e-46",
        "NaN",
        "Infinity",
        "2147483648",
        "-2147483649",
        "9223372036854775808",
        "0.5",
        "\"\"",
        "\"x\"",
        "[]",
        "{}",
        "[",
        "]",
        "{",
        "}",
        ",",
        ":",
        "\"",
        "\\",
        "\\u0000",
        "\\ud800",
        "\"\\u00e9\"",
        "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[",
        "\"../../x\"",
        "\"http://\"",
        "\"javascript:x\"",
        "\"%00\"",
        "\"\u202e\"",
        "\"Arcade\"",
        "\"Rally\"",
    ];

    /// <summary>
    /// 0x80, 0xfe and 0xff cannot begin a UTF-8 character; the last three open a JSON string,
    /// object or array.
    /// </summary>
    private static readonly byte[] AwkwardBytes = [0x00, 0x01, 0x7f, 0x80, 0xfe, 0xff, (byte)'"', (byte)'{', (byte)'['];

    private readonly Random _random = new(seed);

    /// <summary>
    /// The same generator that the edits use, so a caller's draws and the mutator's form one
    /// sequence that the seed repeats.
    /// </summary>
    public Random Random => _random;

    /// <summary>A damaged copy of binary data.</summary>
    public byte[] Mutate(ReadOnlySpan<byte> sample)
    {
        var bytes = new List<byte>(sample.ToArray());
        // The upper bound of `Next` is exclusive, hence the + 1.
        var edits = _random.Next(1, MostEditsPerCase + 1);
        for (var edit = 0; edit < edits; edit++)
            MutateOnce(bytes);
        return [.. bytes];
    }

    /// <summary>A damaged copy of a text, mostly damaged by token so that much of it still parses.</summary>
    public string Mutate(string sample)
    {
        // One text in four is damaged as bytes. Sequences that are no longer valid UTF-8 decode to
        // the replacement character, so the result is still a string.
        if (_random.Next(4) == 0)
            return Encoding.UTF8.GetString(Mutate(Encoding.UTF8.GetBytes(sample)));

        var text = new StringBuilder(sample);
        var edits = _random.Next(1, MostEditsPerCase + 1);
        for (var edit = 0; edit < edits; edit++)
            ReplaceToken(text);
        return text.ToString();
    }

    /// <summary>A value for a field of a form: awkward, random, long or empty.</summary>
    public string AwkwardValue() =>
        _random.Next(6) switch
        {
            0 => "",
            1 => new string('9', _random.Next(1, 400)),
            2 => Mutate("{\"a\":[1,2,{\"b\":\"c\"}],\"d\":0.5}"),
            3 => RandomText(_random.Next(1, 40)),
            _ => AwkwardTokens[_random.Next(AwkwardTokens.Length)].Trim('"'),
        };

    /// <summary>
    /// The list must not be empty: `Next(0)` gives 0, and the index then throws.
    /// </summary>
    public T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private void MutateOnce(List<byte> bytes)
    {
        // An empty sample, or an earlier edit that cut everything away, leaves no position to
        // pick, so a byte is added instead.
        if (bytes.Count == 0)
        {
            bytes.Add(AwkwardBytes[_random.Next(AwkwardBytes.Length)]);
            return;
        }
        var at = _random.Next(bytes.Count);
        // One to 16 bytes, cut to what is left: at position 7 of 10, a draw of 12 becomes 3. It is
        // at least 1, as `at` lies inside the list.
        var run = Math.Min(_random.Next(1, 17), bytes.Count - at);
        switch (_random.Next(7))
        {
            case 0:
                bytes[at] ^= (byte)(1 << _random.Next(8));
                break;
            case 1:
                bytes[at] = AwkwardBytes[_random.Next(AwkwardBytes.Length)];
                break;
            case 2:
                bytes.RemoveRange(at, run);
                break;
            case 3:
                // `GetRange` copies the run before it is inserted, so the run then stands twice in
                // a row.
                bytes.InsertRange(at, bytes.GetRange(at, run));
                break;
            case 4:
                // Loses the end; with `at` at 0, nothing remains.
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 5:
                for (var i = 0; i < run; i++)
                    bytes[at + i] = (byte)_random.Next(256);
                break;
            default:
                bytes.InsertRange(at, Enumerable.Repeat((byte)0xff, run));
                break;
        }
    }

    private void ReplaceToken(StringBuilder text)
    {
        if (text.Length == 0)
        {
            text.Append(AwkwardTokens[_random.Next(AwkwardTokens.Length)]);
            return;
        }
        // The start may fall inside a token, and the search goes only to the right. In
        // `{"d":0.5}`, position 5 takes `0.5`, but position 6 takes `.5` and leaves the `0`.
        var start = _random.Next(text.Length);
        var end = start;
        while (end < text.Length && IsTokenPart(text[end]))
            end++;
        // On a bracket, quote or comma the loop does not move, and that one character is the
        // token.
        var length = Math.Max(1, end - start);
        // One in five deletes the token, one in five doubles it (`0.5` becomes `0.50.5`), and the
        // rest swap it.
        var replacement = _random.Next(5) switch
        {
            0 => "",
            1 => text.ToString(start, length) + text.ToString(start, length),
            _ => AwkwardTokens[_random.Next(AwkwardTokens.Length)],
        };
        text.Remove(start, length).Insert(start, replacement);
    }

    /// <summary>
    /// Point, minus and underscore count, so that `-1.5` or `track_id` is taken whole.
    /// </summary>
    private static bool IsTokenPart(char character) =>
        char.IsLetterOrDigit(character) || character is '.' or '-' or '_';

    private string RandomText(int length)
    {
        var characters = new char[length];
        // The range leaves out NUL and ends below the surrogates, so each character is valid by
        // itself and survives encoding.
        for (var i = 0; i < length; i++)
            characters[i] = (char)_random.Next(1, 0x3000);
        return new string(characters);
    }
}
