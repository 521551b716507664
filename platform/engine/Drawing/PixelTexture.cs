using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tresk.Engine;

/// <summary>A texture whose pixels are in memory: rows from the bottom up, alpha not premultiplied.</summary>
public sealed class PixelTexture(int width, int height, PixelFormat format = PixelFormat.Rgba) : Texture(width, height)
{
    internal const int LongestSide = 8192;

    private readonly byte[] _pixels = new byte[checked(width * height * (format == PixelFormat.Rgba ? 4 : 1))];
    private Task? _filling;

    public PixelFormat Format => format;

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public byte[] Pixels
    {
        get
        {
            _filling?.GetAwaiter().GetResult();
            return _pixels;
        }
    }

    /// <summary>Whether coordinates outside 0..1 repeat the image instead of its edge.</summary>
    public bool Repeats { get; set; }

    public int Version { get; private set; }

    private SKImageInfo Layout => new(
        Width, Height, format == PixelFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Alpha8, SKAlphaType.Unpremul);

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    /// <exception cref="InvalidDataException">They are no such image, or an absurdly large one.</exception>
    public static PixelTexture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("it is not a readable image");
        if (codec.Info.Width > LongestSide || codec.Info.Height > LongestSide)
            throw new InvalidDataException($"an image may be at most {LongestSide} pixels a side");

        var texture = new PixelTexture(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(texture.Layout, texture.Pixels) is not SKCodecResult.Success and var result)
            throw new InvalidDataException($"the image is damaged ({result})");

        FlipRows(texture.Pixels, texture.Height);
        return texture;
    }

    public void MarkChanged() => Version++;

    public Color32 GetPixel(int x, int y) => format == PixelFormat.Rgba
        ? MemoryMarshal.Cast<byte, Color32>(Pixels.AsSpan())[y * Width + x]
        : new(255, 255, 255, Pixels[y * Width + x]);

    public byte[] EncodePng()
    {
        byte[] topDown = [.. Pixels];
        FlipRows(topDown, Height);
        using var image = SKImage.FromPixelCopy(Layout, topDown);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Has a pool thread write the pixels; whoever asks for them before it is done waits.</summary>
    internal void FillInBackground(Action<byte[]> fill) => _filling = Task.Run(() => fill(_pixels));

    private static void FlipRows(Span<byte> pixels, int rows)
    {
        int stride = pixels.Length / rows;
        Span<byte> held = new byte[stride];
        for (int row = 0; row < rows / 2; row++)
        {
            var upper = pixels.Slice(row * stride, stride);
            var lower = pixels.Slice((rows - 1 - row) * stride, stride);
            upper.CopyTo(held);
            lower.CopyTo(upper);
            held.CopyTo(lower);
        }
    }
}
