using System.Reflection;
using Vantor.Engine.UI;

namespace Vantor.Tests.Engine.UI;

public sealed class IconTests
{
    // The set's own way to an outline, reached as the game never does: it compiles the whole table.
    private static readonly Func<int, string> SetsOwn = MakeSetsOwn();

    [Fact]
    public void The_table_read_directly_gives_the_sets_own_outline_from_its_first_icon_to_its_last()
    {
        var kinds = KindType.GetEnumValues().Cast<object>().Select(Convert.ToInt32).Distinct().Order().ToArray();
        int[] sample = [kinds[0], kinds[1], kinds[kinds.Length / 2], kinds[^2], kinds[^1]];

        foreach (var kind in sample)
            Assert.Equal(SetsOwn(kind), IconTable.Find(kind));
        Assert.Null(IconTable.Find(kinds[^1] + 1));
        Assert.Null(IconTable.Find(-1));
    }

    [Theory]
    [InlineData("FlagCheckered")]
    [InlineData("Trophy")]
    [InlineData("SteeringOff")]
    public void A_named_icon_is_the_sets_own_outline(string name)
    {
        var kind = Convert.ToInt32(Enum.Parse(KindType, name));

        Assert.Equal(SetsOwn(kind), Icon.PathOf(name));
        Assert.Equal(SetsOwn(kind), IconTable.Find(kind));
    }

    private static Type KindType =>
        typeof(Icon)
            .Assembly.GetReferencedAssemblies()
            .Where(name => name.Name == "Material.Icons")
            .Select(Assembly.Load)
            .Single()
            .GetType("Material.Icons.MaterialIconKind", throwOnError: true)!;

    private static Func<int, string> MakeSetsOwn()
    {
        var provider = KindType.Assembly.GetType("Material.Icons.MaterialIconDataProvider", throwOnError: true)!;
        var getData = provider.GetMethod("GetData", [KindType])!;
        return kind => (string)getData.Invoke(null, [Enum.ToObject(KindType, kind)])!;
    }
}
