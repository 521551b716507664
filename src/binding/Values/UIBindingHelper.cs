namespace UIBinding;

public static class UIBindingHelper
{
    /// <summary>The item at an index; past the end, one new item is appended, however far past it the index is.</summary>
    public static T? GetItem<T>(int index, Collection<T> collection, out bool isCreate) where T : ItemContext, new()
    {
        isCreate = index >= collection.Count;
        if (!isCreate)
            return collection.GetItem(index);

        var item = new T();
        collection.Add(item);
        return item;
    }

    /// <inheritdoc cref="GetItem{T}(int, Collection{T}, out bool)"/>
    public static T? GetItem<T>(int index, Collection<T> collection) where T : ItemContext, new() =>
        GetItem(index, collection, out _);
}
