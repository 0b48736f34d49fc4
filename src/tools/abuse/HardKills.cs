using System.Diagnostics;

namespace Vantor.Tools.Abuse;

/// <summary>
/// Plays the monkey in a process of its own that it kills now and then without warning, and starts again on the same
/// data folder, until the game time asked for has been played. Each new life first checks what the last one left.
/// </summary>
public sealed class HardKills(int seed, TimeSpan gameTime, TextWriter log)
{
    /// <summary>Game seconds that a life plays at least, and at most, before its kill.</summary>
    private const double ShortestLife = 60;

    private const double LongestLife = 900;

    private const int RememberedLines = 200;

    private readonly Random _random = new(seed);

    public int Kills { get; private set; }
    public int Lives { get; private set; }

    /// <summary>Null, or what went wrong in which life.</summary>
    public string? Run()
    {
        var folder = Directory.CreateTempSubdirectory("vantor-monkey-");
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
        var ledger = Path.Combine(folder.FullName, "ledger.json");
        try
        {
            var played = 0.0;
            while (played < gameTime.TotalSeconds)
            {
                var life = PlayLife(seed + Lives, gameTime.TotalSeconds - played, data, ledger);
                Lives++;
                if (life.Fault is { } fault)
                    return $"In life {Lives}, after {Kills} kills:\n{fault}";
                if (!life.WasKilled)
                    return null;
                Kills++;
                played += life.Played;
                log.WriteLine($"kill {Kills} after {played:0} s of game time in all");
            }
            return null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private (bool WasKilled, double Played, string? Fault) PlayLife(
        int lifeSeed,
        double secondsLeft,
        string data,
        string ledger
    )
    {
        var killAt = ShortestLife + _random.NextDouble() * (LongestLife - ShortestLife);
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        foreach (
            var argument in (string[])
                [
                    typeof(HardKills).Assembly.Location,
                    "monkey",
                    "--seed",
                    $"{lifeSeed}",
                    "--minutes",
                    $"{secondsLeft / 60.0:0.###}",
                    "--data-dir",
                    data,
                    "--kill-at",
                    $"{killAt:0}",
                    "--ledger",
                    ledger,
                ]
        )
            start.ArgumentList.Add(argument);

        using var child = Process.Start(start)!;
        var lines = new Queue<string>();
        var (wasKilled, played) = (false, 0.0);
        while (child.StandardOutput.ReadLine() is { } line)
        {
            log.WriteLine($"  {line}");
            lines.Enqueue(line);
            if (lines.Count > RememberedLines)
                lines.Dequeue();
            wasKilled |= line.StartsWith("killed ", StringComparison.Ordinal);
            if (line.StartsWith("round ", StringComparison.Ordinal) && RealSeconds(line) is { } seconds)
                played = seconds;
        }
        child.WaitForExit();
        return child.ExitCode switch
        {
            0 => (false, played, null),
            _ when wasKilled => (true, Math.Max(played, killAt), null),
            _ => (
                false,
                played,
                $"The game ended with exit code {child.ExitCode}. Its last words:\n{string.Join('\n', lines)}"
            ),
        };
    }

    // "round 12 (race) done at 345 s of game time; …"
    private static double? RealSeconds(string line)
    {
        var at = line.IndexOf(" done at ", StringComparison.Ordinal);
        var end = line.IndexOf(" s of game", StringComparison.Ordinal);
        return at >= 0 && end > at && double.TryParse(line[(at + 9)..end], out var seconds) ? seconds : null;
    }
}
