namespace Tresk.Engine;

public enum PixelFormat
{
    /// <summary>Four bytes a pixel.</summary>
    Rgba,

    /// <summary>One byte a pixel, sampled as white with that alpha.</summary>
    Alpha,
}
