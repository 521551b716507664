using System.Diagnostics.CodeAnalysis;

/// <summary>The steps that all image views share.</summary>
internal static class Pictures
{
    /// <summary>Whether there is an element and a path, so that it is worth asking a loader.</summary>
    public static bool CanShow([NotNullWhen(true)] Graphic? element, [NotNullWhen(true)] string? path) =>
        element.IsAlive() && !string.IsNullOrEmpty(path);

    /// <summary>Shows what a loader gave; when it gave nothing, the previous picture stays.</summary>
    public static bool TryShow(this Image image, Sprite? sprite)
    {
        if (sprite.IsAlive())
            image.Sprite = sprite;
        return sprite.IsAlive();
    }

    /// <inheritdoc cref="TryShow(Image, Sprite?)"/>
    public static bool TryShow(this RawImage image, Texture? texture)
    {
        if (texture.IsAlive())
            image.Texture = texture;
        return texture.IsAlive();
    }

    /// <summary>Shows the sprite at the path of a two-state view's present state, sized to it when asked.</summary>
    public static void ShowState(this Image? image, string path, Vector2 scale, bool fit, Func<string, Sprite?> load)
    {
        if (CanShow(image, path) && image.TryShow(load(path)) && fit)
            image.FitPicture(scale);
    }

    /// <summary>Gives a simple image its sprite's size; the other kinds are meant to keep their own.</summary>
    public static void FitPicture(this Image image, Vector2 scale)
    {
        if (image.Kind == ImageKind.Simple)
            GuiImageBinding.SetNativeSize(image, scale);
    }

    public static void FitPicture(this RawImage image, Vector2 scale) => GuiRawImageBinding.SetNativeSize(image, scale);

    /// <summary>Draws the anchors together, so that the size no longer follows the parent's.</summary>
    public static void SetFixedSize(this Graphic graphic, Vector2 size)
    {
        graphic.RectNode.AnchorMax = graphic.RectNode.AnchorMin;
        graphic.RectNode.SizeDelta = size;
    }
}
