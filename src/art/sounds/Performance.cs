/*
 * Turns a written score into timed notes for each instrument layer. Each line is split into words,
 * one a step, with lengths written out; looping scores then repeat shorter lines until they fill
 * the longest. NotesOf expands every sounding word into one note per chord tone and layer, and the
 * result is sorted by start. Malformed note names and lines that don't fit the loop throw during
 * construction.
 */
using System.Globalization;
using Vantor.Engine.Audio;

namespace Vantor.Art.Sounds;

/// <summary>One layer of one note. Times are in samples.</summary>
internal readonly record struct Note(InstrumentLayer Layer, int Start, int Held, float Hertz, Vector2 Gain)
{
    public int Length => Held + (int)(Layer.Release * Mixer.SampleRate);
}

/// <summary>A score worked out into notes in order of time.</summary>
internal sealed class Performance
{
    private const string Drum = "x";
    /// <summary>
    /// A letter's index is its semitone above C, with spaces standing for the black keys: E is 4, F
    /// is 5 and A is 9.
    /// </summary>
    private const string Scale = "C D EF G A B";

    public Performance(Score score, IReadOnlyDictionary<string, InstrumentLayer[]> instruments)
    {
        // Must be set before Notes is built, because NotesOf reads the gain from it.
        Score = score;
        // Rounded down to whole samples once, so lines stay in step with each other.
        var step = (int)(score.Step * Mixer.SampleRate);
        var lines = score.Lines.Select(line => (Line: line, Words: StepsOf(line))).ToArray();
        var steps = lines.Max(line => line.Words.Length);

        Notes =
        [
            .. lines
                .SelectMany(line =>
                    NotesOf(
                        line.Line,
                        score.Loops ? Filled(line.Words, steps) : line.Words,
                        instruments[line.Line.Instrument],
                        step
                    )
                )
                .OrderBy(note => note.Start),
        ];
        // A loop lasts exactly its steps, even if a release runs past the end; otherwise the last
        // release to die sets the length.
        Length = score.Loops ? steps * step : Notes.Max(note => note.Start + note.Length);
    }

    public Score Score { get; }
    public Note[] Notes { get; }

    /// <summary>In samples.</summary>
    public int Length { get; }

    private IEnumerable<Note> NotesOf(ScoreLine line, string[] words, InstrumentLayer[] layers, int step) =>
        from start in Enumerable.Range(0, words.Length)
        where words[start] is not ("." or "-")
        let held = 1 + words.Skip(start + 1).TakeWhile(word => word == "-").Count()
        from name in words[start].Split('+')
        from layer in layers
        let pan = Math.Clamp(line.Pan + layer.Pan, -1f, 1f)
        let gain = Score.Gain * line.Gain * layer.Gain * Vector2.SquareRoot(new Vector2(1f - pan, 1f + pan))
        select new Note(layer, start * step, held * step, HertzOf(name) * layer.Ratio, gain);

    private static string[] StepsOf(ScoreLine line) =>
        [
            .. line
                .Notes.SelectMany(row => row.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
                .SelectMany(Lengthened),
        ];

    /// <summary>
    /// "C4*4" becomes C4 and three holds, and ".*4" becomes four rests. The count must be at least
    /// 1.
    /// </summary>
    private static IEnumerable<string> Lengthened(string word) =>
        word.Split('*') is [var note, var steps]
            ? Enumerable
                .Repeat(note == "." ? "." : "-", int.Parse(steps, CultureInfo.InvariantCulture) - 1)
                .Prepend(note)
            : [word];

    /// <summary>
    /// A line of 4 steps is repeated four times in a loop of 16; one of 6 throws.
    /// </summary>
    private static string[] Filled(string[] words, int steps) =>
        steps % words.Length == 0
            ? [.. Enumerable.Range(0, steps).Select(step => words[step % words.Length])]
            : throw new InvalidDataException(
                $"A line of {words.Length} steps does not fill a loop of {steps}: {string.Join(' ', words)}"
            );

    // A drum has no pitch of its own, so its layers' ratios are frequencies.
    private static float HertzOf(string name)
    {
        if (name == Drum)
            return 1f;
        if (name is not [>= 'A' and <= 'G', .. ("" or "#" or "b") and var accidental, >= '0' and <= '8'])
            throw new InvalidDataException($"'{name}' is not a note.");

        var semitone = Scale.IndexOf(name[0]) + (accidental == "#" ? 1 : 0) - (accidental == "b" ? 1 : 0);
        // Semitones from A4: C4 gives -9, about 261.6 Hz, and Bb3 gives -11, about 233.1 Hz.
        var aboveA4 = 12 * (name[^1] - '4') + semitone - Scale.IndexOf('A');
        return 440f * MathF.Pow(2f, aboveA4 / 12f);
    }
}
