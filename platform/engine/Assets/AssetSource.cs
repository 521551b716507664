namespace Tresk.Engine;

/// <summary>
/// A place that assets are loaded from by name; each is decoded once and then shared. Main thread only.
/// </summary>
public abstract class AssetSource
{
    /// <summary>
    /// Put before a name in a file, it refers to a built-in resource instead of an asset of the same source.
    /// </summary>
    public const string BuiltinPrefix = "builtin:";

    private readonly Dictionary<string, EngineObject> _loaded = [];
    private readonly HashSet<string> _loading = [];

    /// <summary>The asset, or none when there is no such name or it is not a <typeparamref name="T"/>.</summary>
    /// <remarks>
    /// An image serves as a sprite and as a texture; a template also as its root object and the root's components.
    /// </remarks>
    /// <exception cref="AssetException">The file is malformed.</exception>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public object? Load(string name, Type type) => name.StartsWith(BuiltinPrefix, StringComparison.Ordinal)
        ? BuiltinResources.Source.Load(name[BuiltinPrefix.Length..], type)
        : LoadOnce(name) switch
        {
            null => null,
            var asset when type.IsInstanceOfType(asset) => asset,
            Sprite sprite when type.IsInstanceOfType(sprite.Texture) => sprite.Texture,
            Template template => TreeReferences.Select(template.Root, type),
            _ => null,
        };

    /// <summary>Destroys every asset loaded so far; the next load decodes its file anew.</summary>
    public void UnloadAll()
    {
        foreach (var asset in _loaded.Values)
        {
            if (asset is Sprite { Texture: var texture } && texture.Name == asset.Name)
                texture.DestroyNow();
            asset.DestroyNow();
        }

        _loaded.Clear();
    }

    /// <summary>The name by which this source gave out an asset or a part of it.</summary>
    internal string? NameOf(EngineObject asset)
    {
        var part = (asset as SceneComponent)?.Owner ?? asset;
        return _loaded.FirstOrDefault(entry =>
            entry.Value == part
            || (entry.Value as Template)?.Root == part
            || (entry.Value as Sprite)?.Texture == part).Key;
    }

    /// <summary>The file of the asset with this name, or none.</summary>
    protected abstract AssetFile? Open(string name);

    private EngineObject? LoadOnce(string name)
    {
        if (_loaded.TryGetValue(name, out var loaded) && loaded.IsAlive())
            return loaded;
        if (Open(name) is not { } file)
            return null;
        if (!_loading.Add(name))
            throw new AssetException(file.FileName, "it refers to itself, directly or through other assets");

        try
        {
            return _loaded[name] = AssetSerializer.Load(file, this);
        }
        finally
        {
            _loading.Remove(name);
        }
    }
}
