namespace Tresk.Engine.UI;

public enum ImageKind
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Stretched, but the sprite's border keeps its size.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size from the bottom left.</summary>
    Tiled,

    /// <summary>Stretched, and shown only up to <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
