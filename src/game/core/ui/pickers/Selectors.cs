/*
 * Pickers for strings and whole numbers that differ only in value type, both showing each value
 * through a GenericSelectorItem.
 */
namespace Vantor.Game.Core.UI;

public sealed class StringSelector : FunkyVerticalListUI<string>
{
    protected override Func<FunkyVerticalListUIItem<string>> ButtonTemplate => () => new GenericSelectorItem<string>();
}

public sealed class IntegerSelector : FunkyVerticalListUI<int>
{
    protected override Func<FunkyVerticalListUIItem<int>> ButtonTemplate => () => new GenericSelectorItem<int>();

    /// <summary>Offers every integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public void Setup(int selectedItem, int min, int max)
    {
        // This also rejects min above max, since no value can then pass both tests.
        if (selectedItem < min || selectedItem > max)
            throw new InvalidOperationException("Invalid selected item value");
        // Range takes a count, hence the + 1: 3 to 7 asks for 5 numbers from 3.
        Setup(selectedItem, Enumerable.Range(min, max - min + 1));
    }
}
