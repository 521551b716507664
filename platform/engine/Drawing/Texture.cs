namespace Tresk.Engine;

/// <summary>An image that shaders can sample; v runs from its bottom row up.</summary>
public abstract class Texture : EngineObject
{
    private protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);
}
