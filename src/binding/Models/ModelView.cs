namespace UIBinding;

/// <summary>Carries the model of the bindings below it, and remembers what their paths led to, misses included.</summary>
public class ModelView : SceneComponent
{
    /// <summary>Keeps lookups apart: those made under one prefix are not seen under another.</summary>
    [NonSerialized]
    public int CachePathPrefix = -1;

    /// <summary>The model. After replacing that of a live view, call <see cref="ClearCache"/> and rebind.</summary>
    public IContext? Context;

    private readonly Dictionary<Lookup, object?> _cache = [];

    private enum Target
    {
        Property,
        Action,
        Func,
        ParamsAction,
        Collection,
    }

    public Property? FindProperty(string path, string? processedPath) =>
        (Property?)Find(Target.Property, path, processedPath);

    public Action? FindAction(string path) => (Action?)Find(Target.Action, path);

    public Func<bool>? FindFunc(string path) => (Func<bool>?)Find(Target.Func, path);

    public Action<object?[]?>? FindParamsAction(string path) => (Action<object?[]?>?)Find(Target.ParamsAction, path);

    public Collection? FindCollection(string path) => (Collection?)Find(Target.Collection, path);

    public void ClearCache() => _cache.Clear();

    private static string WordFor(Target target) => target switch
    {
        Target.Property => "property",
        Target.Collection => "collection",
        _ => "Action",
    };

    private object? Find(Target target, string path, string? processedPath = null)
    {
        if (Context is null)
            return null;

        var lookup = new Lookup(target, CachePathPrefix, path);
        if (_cache.TryGetValue(lookup, out object? known))
            return known;

        try
        {
            return _cache[lookup] = Resolve(target, path, processedPath);
        }
        catch (Exception error)
        {
            Log.Error($"Failed to find {WordFor(target)} {path}\n{error}", this);
            return null;
        }
    }

    private object? Resolve(Target target, string path, string? processedPath) => target switch
    {
        Target.Property => BindingCore.FindProperty(Context, path, processedPath),
        Target.Action => BindingCore.Find(Context, path, BindingCore.NodeToAction),
        Target.Func => BindingCore.Find(Context, path, BindingCore.NodeToFunc),
        Target.ParamsAction => BindingCore.Find(Context, path, BindingCore.NodeToParamsAction),
        _ => BindingCore.Find(Context, path, BindingCore.NodeToCollection),
    };

    private readonly record struct Lookup(Target Target, int Prefix, string Path);
}
