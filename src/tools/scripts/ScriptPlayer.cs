/*
 * Turns lines of text into Driver calls, one step at a time. Play trims and numbers the lines and
 * hands the steps to Perform, which picks a case by the first word and the number of words after
 * it. Each input or wait runs the game before it returns, so a later line meets what an earlier
 * one did. The first failing step ends the script.
 */
using System.Globalization;
using Vantor.Engine.Input;
using Vantor.Game.Racing;
using Vantor.Tools.Driving;

namespace Vantor.Tools.Scripts;

/// <summary>Plays a script of one step a line. Blank lines, and lines that start with '#', are passed over.</summary>
public sealed class ScriptPlayer(Driver driver, TextWriter output)
{
    /// <exception cref="StepFailedException">A step failed; the message names its line.</exception>
    public void Play(IEnumerable<string> lines)
    {
        // Blank and comment lines are numbered too, so a reported line matches the file; the index
        // starts at 0, hence the 1 added in the message.
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                    Perform(line);
            }
            catch (Exception error) when (error is StepFailedException or ArgumentException or FormatException)
            {
                throw new StepFailedException($"Line {index + 1}, '{line}': {error.Message}", error);
            }
        }
    }

    private void Perform(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Cut from the line, not joined from the words, so that repeated spaces inside a text
        // survive.
        var rest = line[words[0].Length..].Trim();
        switch (words)
        {
            case ["click", _, ..]:
                driver.Click(Unquoted(rest));
                break;
            case ["drag", var x1, var y1, var x2, var y2]:
                driver.Drag(new Vector2(Number(x1), Number(y1)), new Vector2(Number(x2), Number(y2)));
                break;
            case ["wheel", var x, var y, var notches]:
                driver.Wheel(new Vector2(Number(x), Number(y)), Number(notches));
                break;
            case ["key", var name]:
                driver.Key(KeyNamed(name));
                break;
            case ["key", var name, var seconds]:
                driver.Key(KeyNamed(name), Number(seconds));
                break;
            case ["type", _, ..]:
                driver.Type(Unquoted(rest));
                break;
            case ["wait", var seconds]:
                driver.Wait(Number(seconds));
                break;
            // The last word is a time limit only if it parses and a target stands before it: until
            // Race over 5 waits up to 5 s for Race over, while until 5 and until "Lap 2" fall
            // through to the next case.
            case ["until", _, .., var seconds]
                when float.TryParse(seconds, CultureInfo.InvariantCulture, out var limit):
                driver.Sees(Unquoted(rest[..^seconds.Length].Trim()), limit);
                break;
            case ["until", _, ..]:
                driver.Sees(Unquoted(rest));
                break;
            case ["autodrive"]:
                driver.Console("autodrive");
                break;
            case ["arrowkeys"]:
                driver.Add(new ArrowKeyDriver(RaceController.Required.PlayerVehicle!));
                break;
            case ["console", _, ..]:
                output.WriteLine(driver.Console(rest));
                break;
            case ["ui"]:
                output.WriteLine(driver.Screen);
                break;
            case ["shot", _, ..]:
                driver.Shot(Unquoted(rest));
                break;
            default:
                throw new FormatException("There is no such step.");
        }
    }

    // Quotes let a text end in a number without its being taken for seconds.
    private static string Unquoted(string text) => text is ['"', .. var inside, '"'] ? inside : text;

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);

    /// <summary>
    /// Enum.Parse would take a bare 5 as a member's numeric value, so a lone digit becomes Digit5.
    /// An unknown name throws ArgumentException, which Play reports with its line.
    /// </summary>
    private static Key KeyNamed(string name) =>
        Enum.Parse<Key>(name is [>= '0' and <= '9'] ? $"Digit{name}" : name, ignoreCase: true);
}
