using System.Diagnostics;

namespace Vantor.Tools.Abuse;

/// <summary>
/// One reader of outside data, and the errors by which it may refuse what it is given. Anything else that escapes it,
/// or a case that takes too long, is a fault.
/// </summary>
public abstract class FuzzTarget
{
    private static readonly TimeSpan Slowest = TimeSpan.FromSeconds(2);

    public abstract string Name { get; }

    /// <summary>Makes one damaged input, described for the report, and the read of it.</summary>
    protected abstract (string Input, Action Read) Make(Mutator mutator);

    /// <summary>Whether the reader refused the input cleanly.</summary>
    protected abstract bool IsClean(Exception error);

    /// <summary>The faults among the given number of cases, drawn from the seed.</summary>
    public IReadOnlyList<FuzzFault> Run(int seed, int cases)
    {
        var mutator = new Mutator(seed);
        var faults = new List<FuzzFault>();
        for (var index = 0; index < cases; index++)
        {
            var (input, read) = Make(mutator);
            var timer = Stopwatch.StartNew();
            try
            {
                read();
            }
            catch (Exception error) when (!IsClean(error))
            {
                faults.Add(new FuzzFault(Name, seed, index, input, error.ToString()));
                continue;
            }
            catch (Exception) { }
            if (timer.Elapsed > Slowest)
                faults.Add(new FuzzFault(Name, seed, index, input, $"took {timer.Elapsed.TotalSeconds:0.0} s"));
        }
        return faults;
    }
}

/// <summary>An input that a reader did not refuse cleanly.</summary>
public sealed record FuzzFault(string Target, int Seed, int Case, string Input, string Error)
{
    private const int ShownInput = 300;

    public override string ToString() =>
        $"{Target}, seed {Seed}, case {Case}: {Error}\n  input: {(Input.Length > ShownInput ? Input[..ShownInput] + "…" : Input)}";
}
