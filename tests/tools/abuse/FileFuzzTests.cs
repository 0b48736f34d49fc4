using Vantor.Tools.Abuse;

namespace Vantor.Tests.Tools.Abuse;

/// <summary>A few hundred damaged inputs for every reader of files and codes; `./dev.sh monkey --fuzz` runs thousands.</summary>
public sealed class FileFuzzTests
{
    private const int Seed = 14;
    private const int Cases = 400;

    public static TheoryData<string> Targets => [.. FileTargets.All(new Player().App).Select(target => target.Name)];

    [Theory]
    [MemberData(nameof(Targets))]
    public void Damaged_input_is_refused_cleanly(string name)
    {
        using var player = new Player();
        var target = FileTargets.All(player.App).Single(target => target.Name == name);

        var faults = target.Run(Seed, Cases);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(3)));
    }
}
