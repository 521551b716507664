namespace Tresk.Engine;

/// <summary>An area of a texture, with the border that stays unstretched when it is drawn sliced.</summary>
/// <param name="texture">The texture it is cut from.</param>
/// <param name="area">The area in the texture's pixels.</param>
/// <param name="border">Left, bottom, right and top, in pixels.</param>
public sealed class Sprite(Texture texture, Rect area, Vector4 border = default) : EngineObject
{
    /// <summary>A sprite of the whole texture.</summary>
    public Sprite(Texture texture, Vector4 border = default)
        : this(texture, new Rect(Vector2.Zero, texture.Size), border)
    {
    }

    public Texture Texture => texture;

    public Rect Area => area;

    public Vector4 Border => border;

    public Rect OuterUv => ToUv(area.Min, area.Max);

    /// <summary>The texture coordinates of the area inside the border.</summary>
    public Rect InnerUv => ToUv(area.Min + new Vector2(border.X, border.Y), area.Max - new Vector2(border.Z, border.W));

    private Rect ToUv(Vector2 min, Vector2 max) =>
        Rect.FromCorners(
            new(min.X / texture.Width, min.Y / texture.Height), new(max.X / texture.Width, max.Y / texture.Height));
}
