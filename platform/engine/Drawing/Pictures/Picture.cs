using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tresk.Engine;

/// <summary>
/// The content of a ".picture.json" file: art as shapes, in pixels from the top left, painted when it is loaded.
/// </summary>
[Serializable]
internal sealed class Picture
{
    public Vector2Int Size = default;

    /// <summary>The sprite's border: left, bottom, right, top.</summary>
    public Vector4 Border = default;
    public List<PictureShape?>? Shapes = null;

    /// <summary>Faults show at once; the pixels, which take far longer, are painted beside the rest of the load.</summary>
    /// <param name="keep">Given the painted pixels of a picture worth keeping, on the thread that painted them.</param>
    public Sprite Paint(string name, Action<byte[]>? keep = null)
    {
        Check();
        var drawing = Record();
        var texture = new PixelTexture(Size.X, Size.Y) { Name = name };
        bool kept = keep is not null && PictureCache.IsWorthKeeping(Size);
        texture.FillInBackground(pixels =>
        {
            using (drawing)
                Rasterise(drawing, pixels);
            if (kept)
                keep!(pixels);
        });
        return new(texture, Border);
    }

    /// <summary>Paints the pixels on this thread, for a kept picture whose entry failed it.</summary>
    public byte[] PaintNow()
    {
        Check();
        var pixels = new byte[Size.X * Size.Y * 4];
        using var drawing = Record();
        Rasterise(drawing, pixels);
        return pixels;
    }

    private SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size.X, Size.Y));
        for (int i = 0; i < Shapes?.Count; i++)
        {
            string place = $"Shapes[{i}]";
            var shape = Shapes[i] ?? throw new InvalidDataException($"{place}: expected an object");
            shape.Draw(canvas, place);
        }

        return recorder.EndRecording();
    }

    private unsafe void Rasterise(SKPicture drawing, byte[] pixels)
    {
        fixed (byte* start = pixels)
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(Size.X, Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)start);
            using var canvas = new SKCanvas(bitmap);

            // A texture's rows run from the bottom up.
            canvas.Scale(1, -1, 0, Size.Y / 2f);
            canvas.DrawPicture(drawing);
        }

        var colors = MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan());
        Unpremultiply(colors);
        TintClearEdges(colors, Size.X);
    }

    private static void Unpremultiply(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels)
        {
            if (pixel.A is not (0 or 255) and var alpha)
                pixel = new(Divide(pixel.R, alpha), Divide(pixel.G, alpha), Divide(pixel.B, alpha), alpha);
        }

        static byte Divide(byte channel, byte alpha) => (byte)Math.Min(255, channel * 255 / alpha);
    }

    /// <summary>Gives the clear pixels beside a shape its colour, so that filtering leaves no dark fringe.</summary>
    private static void TintClearEdges(Span<Color32> pixels, int width)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A != 0)
                continue;

            int x = i % width;
            int beside = x > 0 && pixels[i - 1].A != 0 ? i - 1
                : x < width - 1 && pixels[i + 1].A != 0 ? i + 1
                : i >= width && pixels[i - width].A != 0 ? i - width
                : i + width;
            if (beside < pixels.Length && pixels[beside].A != 0)
                pixels[i] = pixels[beside] with { A = 0 };
        }
    }

    private void Check()
    {
        if (Size.X is < 1 or > PixelTexture.LongestSide || Size.Y is < 1 or > PixelTexture.LongestSide)
            throw new InvalidDataException($"Size: each side must be from 1 to {PixelTexture.LongestSide}");

        var (left, bottom, right, top) = (Border.X, Border.Y, Border.Z, Border.W);
        if (!(left >= 0 && bottom >= 0 && right >= 0 && top >= 0 && left + right <= Size.X && bottom + top <= Size.Y))
            throw new InvalidDataException("Border: it must lie inside the picture");
    }
}
