namespace Vantor.Game.Core.UI;

/// <summary>The view of one value in a <see cref="ListUI{ContainerType, ItemType, DataType}"/>.</summary>
public abstract class ListUIItem<ItemType, ParentType> : Component
{
    public abstract void Setup(ParentType container, ItemType item);
}

/// <summary>Shows one view for each of a set of distinct values.</summary>
/// <typeparam name="ContainerType">The concrete list, which each view is handed.</typeparam>
public abstract class ListUI<ContainerType, ItemType, DataType> : Component
    where ContainerType : ListUI<ContainerType, ItemType, DataType>
    where ItemType : ListUIItem<DataType, ContainerType>
    where DataType : notnull
{
    private readonly Dictionary<DataType, ItemType> _items = [];

    /// <summary>The parent of the views, whose layout places them.</summary>
    public abstract Node ItemContainer { get; }

    protected IEnumerable<ItemType> Views => _items.Values;

    public void ShowList(IEnumerable<DataType> items)
    {
        Node.SetActive(true);
        foreach (var view in _items.Values)
            view.Inactive().Node.Destroy();
        _items.Clear();

        foreach (var item in items)
        {
            var view = ItemContainer.AddChild(Template());
            view.Setup((ContainerType)this, item);
            _items.Add(item, view);
        }
    }

    public ItemType? GetItem(DataType value) => _items.GetValueOrDefault(value);

    /// <summary>Makes one blank view.</summary>
    protected abstract ItemType Template();
}
