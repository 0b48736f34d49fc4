namespace Vantor.Game.Core.UI;

/// <summary>
/// A list that scrolls, made by <see cref="Kit.LoadingList"/>: its rows stay hidden behind a spinner until every one of
/// them is ready, and a line takes their place when there are none. A load that a newer
/// one has overtaken is left alone.
/// </summary>
public sealed class LoadingList(Node node, Node items, Spinner spinner, Node empty) : IHasNode
{
    private int _loads;

    public Node Node { get; } = node;

    /// <summary>Where the rows go.</summary>
    public Node Items { get; } = items;

    /// <summary>
    /// Starts a load. With <paramref name="anyRows"/> false the list says that it is empty; else
    /// <paramref name="addRows"/> puts the rows into <see cref="Items"/> and returns a promise for each that keeps when
    /// the row is ready, and the spinner turns until they all have.
    /// </summary>
    public void Load(bool anyRows, Func<List<Promise>> addRows)
    {
        var load = ++_loads;
        Items.SetActive(false);
        if (!anyRows)
        {
            ShowEmpty();
            return;
        }
        empty.SetActive(false);
        spinner.StartSpinning();
        Promise
            .All(addRows())
            .Then(() =>
            {
                if (load != _loads)
                    return;
                Items.SetActive(true);
                spinner.StopSpinning();
            });
    }

    /// <summary>Says that the list is empty, such as once its last row has gone.</summary>
    public void ShowEmpty()
    {
        spinner.StopSpinning();
        empty.SetActive(true);
    }
}
