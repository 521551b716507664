namespace UIBinding;

public delegate void ItemInsertDelegate(int position, ItemContext insertedItem);

public delegate void ItemRemoveDelegate(int position);

public delegate void ItemsClearDelegate();

public delegate void ItemSelectDelegate(ItemContext itemContext);

public delegate void ItemFinishedDelegate(int count);

/// <summary>An observable list of item models. Inserts, removals and clearing are announced before they happen.</summary>
public abstract class Collection
{
    public event ItemInsertDelegate? OnItemInsert;

    public event ItemRemoveDelegate? OnItemRemove;

    public event ItemsClearDelegate? OnItemsClear;

    public event ItemSelectDelegate? OnItemSelect;

    public bool HasItems { get; protected set; }

    public int ItemsCount { get; protected set; }

    /// <summary>The previous selection while <see cref="OnItemSelect"/> runs, and the present one afterwards.</summary>
    public ItemContext? LastSelectedItem { get; protected set; }

    /// <summary>The item clicked last, even if it has left the list since.</summary>
    public ItemContext? SelectedItem { get; protected set; }

    /// <summary>A snapshot of the items.</summary>
    public abstract IEnumerable<ItemContext> BaseItems { get; }

    /// <summary>The item at an index; none outside the list.</summary>
    public abstract ItemContext? GetBaseItem(int index);

    /// <summary>Removes the item at an index; nothing happens outside the list.</summary>
    public abstract void Remove(int index);

    protected void InvokeOnItemInsert(int position, ItemContext insertedItem) =>
        OnItemInsert?.Invoke(position, insertedItem);

    protected void InvokeOnItemRemove(int position) => OnItemRemove?.Invoke(position);

    protected void InvokeOnItemsClear() => OnItemsClear?.Invoke();

    protected void InvokeOnItemSelect(ItemContext context) => OnItemSelect?.Invoke(context);
}
