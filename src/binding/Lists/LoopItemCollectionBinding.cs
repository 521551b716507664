namespace UIBinding;

/// <summary>Gives the few elements of a <see cref="LoopItemWrapper"/> the items of a list of any length.</summary>
/// <remarks>
/// The length that can be scrolled is not its business: call <see cref="LoopItemWrapper.SetMaxIndex"/>.
/// </remarks>
public abstract class LoopItemCollectionBinding : ItemCollectionBinding
{
    public LoopItemWrapper? ItemWrapper;

    // The list announces a change before making it, so the elements are filled from this copy.
    private readonly List<ItemContext> _itemsMap = [];

    // The present items are being announced as inserts, so the list already holds them.
    private bool _replaying;

    public override void OnChange(bool forceChange) => RefreshElements();

    protected override void OnCreated()
    {
        OnValidated();
        ItemWrapper?.onInitializeItem += OnInitializeItem;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ItemWrapper?.onInitializeItem -= OnInitializeItem;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref ItemWrapper);
    }

    protected override void Bind()
    {
        _replaying = true;
        try
        {
            base.Bind();
        }
        finally
        {
            _replaying = false;
        }
    }

    protected override void OnItemInsert(int position, ItemContext item)
    {
        bool caughtUp = CatchUp();
        position = Math.Clamp(position, 0, _itemsMap.Count);
        _itemsMap.Insert(position, item);
        if (caughtUp || position < _itemsMap.Count - 1)
            RefreshElements();
        else if (ItemWrapper.IsAlive() && ItemWrapper.GetModeView(position) is { } view)
            Fill(view, item, position);
    }

    protected override void OnItemRemove(int position)
    {
        CatchUp();
        if (position >= 0 && position < _itemsMap.Count)
            _itemsMap.RemoveAt(position);
        RefreshElements();
    }

    protected override void OnItemsClear()
    {
        _itemsMap.Clear();
        RefreshElements();
    }

    /// <summary>Copies the list again when code changed its items directly, which shows in its length.</summary>
    /// <returns>Whether the copy was taken again.</returns>
    private bool CatchUp()
    {
        if (_replaying || _collection is not { } list || HoldsAsMany(list))
            return false;

        _itemsMap.Clear();
        _itemsMap.AddRange(list.BaseItems);
        return true;
    }

    // Asked before the announced change is made, so the list still holds what the copy should.
    private bool HoldsAsMany(Collection list) =>
        list.GetBaseItem(_itemsMap.Count) is null
        && (_itemsMap.Count == 0 || list.GetBaseItem(_itemsMap.Count - 1) is not null);

    private static void Fill(ItemModelView view, ItemContext item, int position)
    {
        // Switched on first, so that a binding which switches the element off for this item has the last word.
        if (view.Context is null)
            view.Owner.IsActive = true;
        view.SetContext(item, position);
    }

    private static void Hide(ItemModelView view, int position)
    {
        if (view.Context is not null)
            view.SetContext(null, position);
        view.Owner.IsActive = false;
    }

    private void OnInitializeItem(ItemModelView modelView, int index, int realIndex)
    {
        if (ItemAt(realIndex) is { } item)
            Fill(modelView, item, realIndex);
        else
            Hide(modelView, realIndex);
    }

    /// <summary>Rebinds the elements whose item has changed, and hides those that are left without one.</summary>
    private void RefreshElements()
    {
        if (!ItemWrapper.IsAlive())
            return;

        foreach (var (view, position) in ItemWrapper.Elements())
        {
            if (ItemAt(position) is not { } item)
                Hide(view, position);
            else if (!ReferenceEquals(view.Context, item))
                Fill(view, item, position);
        }
    }

    private ItemContext? ItemAt(int position) => position >= 0 && position < _itemsMap.Count ? _itemsMap[position] : null;
}
