/*
 * Turns the events of a model's item list into calls of the abstract handlers that a subclass
 * implements. Bind finds the list, subscribes and replays its items in order; Unbind undoes both,
 * so a subclass meets a filled list in the same way as one that grows.
 */
namespace UIBinding;

/// <summary>Follows an item list, which must only be changed on the main thread.</summary>
public abstract class ItemCollectionBinding : SingleBinding
{
    private protected Collection? _collection;

    /// <summary>Subscribes, then replays the items that are there already as inserts.</summary>
    protected override void Bind()
    {
        if (GetModelView(ref Path) is not { } scope)
            return;

        // Stored before the replay below, because a subclass's insert handler may read the field.
        _collection = scope.FindCollection(Path);
        IsPropertyFound = _collection is not null;
        if (_collection is not { } collection)
            return;

        collection.OnItemInsert += OnItemInsert;
        collection.OnItemRemove += OnItemRemove;
        collection.OnItemsClear += OnItemsClear;
        collection.OnItemSelect += OnItemSelect;
        int position = 0;
        foreach (var item in collection.BaseItems)
            OnItemInsert(position++, item);
    }

    protected override void Unbind()
    {
        if (_collection is null)
            return;

        _collection.OnItemInsert -= OnItemInsert;
        _collection.OnItemRemove -= OnItemRemove;
        _collection.OnItemsClear -= OnItemsClear;
        _collection.OnItemSelect -= OnItemSelect;
        _collection = null;
        // Called by hand, since the list itself was not cleared: the items shown must go, or the
        // next Bind would insert them a second time.
        OnItemsClear();
    }

    protected override void OnValidated()
    {
        if (RequirePath(Path) && (Application.IsEditor || Utils.IsBeingAuthored(this)))
            Path = Path.Trim();
    }

    protected abstract void OnItemInsert(int position, ItemContext item);

    protected abstract void OnItemRemove(int position);

    protected abstract void OnItemsClear();

    protected virtual void OnItemSelect(ItemContext itemContext)
    {
    }
}
