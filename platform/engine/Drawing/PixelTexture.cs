using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tresk.Engine;

/// <summary>A texture whose pixels are in memory: rows from the bottom up, alpha not premultiplied.</summary>
public sealed class PixelTexture : Texture
{
    internal const int LongestSide = 8192;

    private readonly Lock _taking = new();
    private byte[]? _pixels;
    private Task? _filling;

    // Pixels that a kept picture has in its entry, until someone asks for them in memory.
    private KeptPixels? _kept;

    public PixelTexture(int width, int height, PixelFormat format = PixelFormat.Rgba) : base(width, height)
    {
        Format = format;
        _pixels = new byte[checked(width * height * (format == PixelFormat.Rgba ? 4 : 1))];
    }

    private PixelTexture(int width, int height, KeptPixels kept) : base(width, height) =>
        (Format, _kept) = (PixelFormat.Rgba, kept);

    public PixelFormat Format { get; }

    /// <summary>Call <see cref="MarkChanged"/> after writing to these.</summary>
    public byte[] Pixels
    {
        get
        {
            _filling?.GetAwaiter().GetResult();
            if (Volatile.Read(ref _kept) is not null)
                TakeKept();
            return _pixels!;
        }
    }

    /// <summary>Whether coordinates outside 0..1 repeat the image instead of its edge.</summary>
    public bool Repeats { get; set; }

    public int Version { get; private set; }

    private SKImageInfo Layout => new(
        Width, Height, Format == PixelFormat.Rgba ? SKColorType.Rgba8888 : SKColorType.Alpha8, SKAlphaType.Unpremul);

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

    public Color32 GetPixel(int x, int y) => Format == PixelFormat.Rgba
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

    /// <summary>
    /// Hands the pixels to <paramref name="read"/> for the length of the call, without keeping a copy in memory when
    /// they lie in a kept picture's entry; a renderer that makes its own copy reads them so.
    /// </summary>
    public void ReadPixels<TState>(ReadOnlySpanAction<byte, TState> read, TState state)
    {
        _filling?.GetAwaiter().GetResult();
        lock (_taking)
        {
            if (_kept is not { } kept)
            {
                read(Pixels, state);
            }
            else if (!kept.TryRead(read, state))
            {
                // The entry has just failed its check, so it is painted anew without being checked a second time.
                _pixels = kept.Repaint();
                Volatile.Write(ref _kept, null);
                read(_pixels, state);
            }
        }
    }

    /// <summary>A texture of a kept picture's pixels, which are read from its entry when they are first needed.</summary>
    internal static PixelTexture OfKept(Vector2Int size, KeptPixels kept) => new(size.X, size.Y, kept);

    /// <summary>Has a pool thread write the pixels; whoever asks for them before it is done waits.</summary>
    internal void FillInBackground(Action<byte[]> fill) => _filling = Task.Run(() => fill(_pixels!));

    /// <summary>Reads a kept picture's pixels into memory for good, once, whichever thread asks first.</summary>
    private void TakeKept()
    {
        lock (_taking)
        {
            if (_kept is not { } kept)
                return;

            _pixels = kept.Copy();
            Volatile.Write(ref _kept, null);
        }
    }

    private protected override void TearDown()
    {
        lock (_taking)
            _kept?.Release();
    }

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
