namespace UIBinding;

/// <summary>The model view of one element of an item list; it is the scope of every binding inside the element.</summary>
public class ItemModelView : ModelView
{
    [NonSerialized]
    public BaseBinding[] CachedBindings = [];

    private ItemContext? _cachedItem;

    /// <summary>Binds the whole element to an item at once.</summary>
    public void SetContext(ItemContext? c, int index)
    {
        // Lookups are kept for one item only, so a recycled element neither shows nor holds on to earlier ones.
        if (!ReferenceEquals(c, _cachedItem) || index != CachePathPrefix)
            ClearCache();

        Context = _cachedItem = c;
        CachePathPrefix = index;
        if (CachedBindings.Length == 0)
            CacheBinding();

        foreach (var binding in CachedBindings)
        {
            if (!binding.IsAlive())
                continue;

            binding.ModelView = this;
            binding.UpdateBinding();
        }
    }

    /// <summary>Searches the element for its bindings again, after some were added.</summary>
    /// <remarks>The elements of a list inside this one are left out: they have items of their own to show.</remarks>
    public void CacheBinding() =>
        CachedBindings = [.. FindBindings().Where(binding => binding.Owner.FindInParents<ItemModelView>() == this)];

    public void EnableBinding() => Toggle(true);

    public void DisableBinding() => Toggle(false);

    internal static ItemModelView On(SceneObject element) => element.Get<ItemModelView>() ?? element.Add<ItemModelView>();

    /// <summary>A binding on an object that was never active gets no destroy step, so the view unbinds for it.</summary>
    protected override void OnDestroyed()
    {
        foreach (var binding in CachedBindings)
            binding.Release();
    }

    private void Toggle(bool enabled) => FindBindings().ForEach(binding => binding.Enabled = enabled);

    private List<BaseBinding> FindBindings() => Owner.FindAllInChildren<BaseBinding>(includeInactive: true);
}
