using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tresk.Engine;

/// <summary>The content of a ".picture.json" file: art as shapes, in pixels from the top left, painted when it is loaded.</summary>
[Serializable]
internal sealed class Picture
{
    public Vector2Int Size = default;

    /// <summary>The sprite's border: left, bottom, right, top.</summary>
    public Vector4 Border = default;
    public List<PictureShape?>? Shapes = null;

    public unsafe Sprite Paint(string name)
    {
        if (Size.X is < 1 or > PixelTexture.LongestSide || Size.Y is < 1 or > PixelTexture.LongestSide)
            throw new InvalidDataException($"Size: each side must be from 1 to {PixelTexture.LongestSide}");

        var texture = new PixelTexture(Size.X, Size.Y) { Name = name };
        fixed (byte* pixels = texture.Pixels)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(Size.X, Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels);
            using var canvas = new SKCanvas(bitmap);

            // A texture's rows run from the bottom up.
            canvas.Scale(1, -1, 0, Size.Y / 2f);
            for (int i = 0; i < Shapes?.Count; i++)
                Shapes[i]?.Draw(canvas, $"Shapes[{i}]");
        }

        Unpremultiply(MemoryMarshal.Cast<byte, Color32>(texture.Pixels.AsSpan()), Size.X);
        return new(texture, Border);
    }

    /// <summary>Also tints the clear pixels beside a shape with its colour, so that filtering leaves no dark fringe.</summary>
    private static void Unpremultiply(Span<Color32> pixels, int width)
    {
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width];
        for (int i = 0; i < pixels.Length; i++)
        {
            var (r, g, b, a) = pixels[i];
            if (a is 0 or 255)
                continue;

            pixels[i] = new((byte)(r * 255 / a), (byte)(g * 255 / a), (byte)(b * 255 / a), a);
            foreach (int step in neighbours)
            {
                if ((uint)(i + step) < pixels.Length && pixels[i + step].A == 0)
                    pixels[i + step] = pixels[i] with { A = 0 };
            }
        }
    }
}
