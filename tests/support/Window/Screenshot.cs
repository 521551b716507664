using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>The pixels of a <see cref="VirtualDisplay"/>, counted from the top left.</summary>
public sealed class Screenshot(PixelTexture image)
{
    public Color32 this[int x, int y] => image.GetPixel(x, image.Height - 1 - y);

    /// <summary>Whether a pixel has a colour such as "#ff8000", give or take rounding.</summary>
    public bool Is(int x, int y, string color, int tolerance = 4)
    {
        Color32 expected = Color.TryParse(color, out var parsed) ? parsed : throw new FormatException($"\"{color}\" is not a colour.");
        var actual = this[x, y];
        return Math.Abs(actual.R - expected.R) <= tolerance
            && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
    }

    /// <summary>The number of pixels in an area that pass a test.</summary>
    public int Count(int x, int y, int width, int height, Func<Color32, bool> test) =>
        Enumerable.Range(0, width * height).Count(i => test(this[x + i % width, y + i / width]));

    /// <summary>Writes artifacts/screenshots/NAME.png for a person to look at, and gives its path.</summary>
    public string Save(string name)
    {
        string path = Repository.PathOf($"artifacts/screenshots/{name}.png");
        AtomicFile.Write(path, image.EncodePng());
        return path;
    }
}
