namespace UIBinding;

/// <summary>The model of one element of an item list.</summary>
public abstract class ItemContext : Context
{
    public Action<ItemContext>? OnItemClick;

    /// <summary>The position at which the item was inserted; later changes of the list do not renumber it.</summary>
    public int PositionIndex;

    /// <summary>The command for a click on the item: selects it in its list, then calls <see cref="Click"/>.</summary>
    public void ClickItem()
    {
        OnItemClick?.Invoke(this);
        Click();
    }

    public virtual void Click()
    {
    }
}
