namespace Tresk.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of this object that is a <typeparamref name="T"/>, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Appends every component of this object that is a <typeparamref name="T"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }
    }

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor, active or not.</summary>
    public T? FindInParents<T>() where T : class => Get<T>() ?? Node.Parent?.Owner.FindInParents<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < Node.Children.Count; i++)
        {
            var child = Node.Children[i].Owner;
            if (includeInactive || child.IsActive)
                found = child.FindInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        FindAllInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        GetAll(results);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i].Owner;
            if (includeInactive || child.IsActive)
                child.FindAllInChildren(results, includeInactive);
        }
    }
}
