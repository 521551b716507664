namespace Tresk.Engine;

/// <summary>The content of a ".sprite.json" file.</summary>
[Serializable]
internal sealed class SpriteRecord
{
    public Texture? Texture = null;

    /// <summary>Left empty, it is the whole texture.</summary>
    public Rect Area = default;
    public Vector4 Border = default;

    public Sprite ToSprite() => Texture is null ? throw new InvalidDataException("Texture: a sprite needs a texture")
        : Area.IsEmpty ? new(Texture, Border)
        : new(Texture, Area, Border);
}
