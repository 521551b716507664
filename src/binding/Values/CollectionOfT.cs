/*
 * Keeps item models in a list and raises each insert, removal or clearing event before touching
 * it, so handlers still see the old contents and counts. Inserting hooks the item's click event
 * and removing or clearing unhooks it, which is how a click reaches Select and becomes the
 * selection. ItemsCount and HasItems are stored copies, refreshed as the last step of each change
 * made through these methods.
 */
namespace UIBinding;

/// <inheritdoc/>
public class Collection<T> : Collection where T : ItemContext
{
    private readonly List<T> _mItems = [];
    private readonly Action<ItemContext> _select;

    public Collection() => _select = Select;

    /// <summary>The live list; changing it directly announces nothing.</summary>
    public List<T> Items => _mItems;

    public int Count => ItemsCount;

    public override IEnumerable<ItemContext> BaseItems => new List<ItemContext>(_mItems);

    /// <inheritdoc cref="GetBaseItem"/>
    public T? GetItem(int index) => Holds(index) ? _mItems[index] : null;

    public override ItemContext? GetBaseItem(int index) => GetItem(index);

    /// <summary>
    /// Count is just outside the list, so Insert appends: with three items, position 3 is not held
    /// and stays 3.
    /// </summary>
    public void Add(T item) => Insert(item, Count);

    /// <summary>Inserts an item; a position outside the list appends it.</summary>
    public void Insert(T item, int position)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!Holds(position))
            position = _mItems.Count;

        item.OnItemClick += _select;
        // The item knows its position before handlers of the insert event receive it.
        item.PositionIndex = position;
        InvokeOnItemInsert(position, item);
        _mItems.Insert(position, item);
        UpdateAuxProperties();
    }

    public override void Remove(int index)
    {
        if (!Holds(index))
            return;

        _mItems[index].OnItemClick -= _select;
        InvokeOnItemRemove(index);
        _mItems.RemoveAt(index);
        UpdateAuxProperties();
    }

    /// <summary>Removes this very object, not one that merely equals it.</summary>
    public void Remove(T item)
    {
        int index = _mItems.FindIndex(held => ReferenceEquals(held, item));
        if (index >= 0)
            Remove(index);
    }

    public void Clear()
    {
        InvokeOnItemsClear();
        foreach (var item in _mItems)
            item.OnItemClick -= _select;
        _mItems.Clear();
        UpdateAuxProperties();
    }

    private bool Holds(int index) => index >= 0 && index < _mItems.Count;

    private void Select(ItemContext context)
    {
        // A repeated click on the selected item raises nothing.
        if (ReferenceEquals(context, SelectedItem))
            return;

        SelectedItem = context;
        // Clicking B after A runs handlers with SelectedItem B and LastSelectedItem A.
        InvokeOnItemSelect(context);
        LastSelectedItem = context;
    }

    private void UpdateAuxProperties()
    {
        ItemsCount = _mItems.Count;
        HasItems = ItemsCount > 0;
    }
}
