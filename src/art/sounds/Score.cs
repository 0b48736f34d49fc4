namespace Vantor.Art.Sounds;

/// <summary>A sound effect or a piece of music, written as notes for instruments.</summary>
public sealed record Score
{
    public required string Bus { get; init; }

    /// <summary>Seconds to a step.</summary>
    public required float Step { get; init; }

    public required IReadOnlyList<ScoreLine> Lines { get; init; }
    public float Gain { get; init; } = 1f;
    public float Reverb { get; init; }

    /// <summary>A loop is as long as its longest line; shorter lines repeat to fill it.</summary>
    public bool Loops { get; init; }

    /// <summary>A parameter from 0 to 1 that sets how hard it is played.</summary>
    public string? LoudnessParameter { get; init; }
}

/// <param name="Notes">
/// One word a step: a note such as "C4" or "F#3", a chord such as "C4+E4+G4", "x" for a drum, "-" to hold, "." to rest.
/// "*4" after a word makes it last four steps, and "|" is for the eye.
/// </param>
public sealed record ScoreLine(string Instrument, IReadOnlyList<string> Notes, float Gain = 1f, float Pan = 0f);
