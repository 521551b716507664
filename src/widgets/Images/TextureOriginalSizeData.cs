using Tresk.Engine;

namespace Tresk;

/// <summary>The sizes at which large textures are meant to be shown, by their names in any letter case.</summary>
public class TextureOriginalSizeData : DataAsset
{
    private const float SmallestSide = 100;

    public StringVector2Dictionary Data = [];

    /// <summary>The recorded size, or zero.</summary>
    public Vector2 GetSize(string textureName) =>
        Data.TryGetValue(textureName.ToUpperInvariant(), out var size) ? size : Vector2.Zero;

    /// <summary>Records a size; a small picture is refused with a logged error.</summary>
    public void Add(string key, Vector2 val)
    {
        if (val is { X: < SmallestSide, Y: < SmallestSide })
            Log.Error(key + "小图不要加进来");
        else
            Data[key.ToUpperInvariant()] = val;
    }

    /// <summary>Orders the entries by name, so that the stored file diffs well.</summary>
    public void Sort()
    {
        StringVector2Dictionary sorted = [];
        foreach (var (name, size) in Data.OrderBy(entry => entry.Key))
            sorted[name] = size;
        Data = sorted;
    }
}
