namespace Tresk.Engine;

/// <summary>
/// Where a kept picture's pixels lie: they are checked against their digest beside the load and read from the entry
/// when the texture is first used, so they need not stay in memory beside the renderer's copy.
/// </summary>
/// <remarks>
/// An entry that has gone or been damaged by the time the pixels are read is painted anew from the picture.
/// </remarks>
internal sealed class KeptPixels(string path, long offset, int length, byte[] digest, Func<byte[]> repaint)
{
    private Task<MappedPixels?>? _checking;

    /// <summary>Starts mapping and checking the entry on a pool thread.</summary>
    public void CheckInBackground() => _checking = Task.Run(Open);

    /// <summary>Hands the kept pixels to <paramref name="read"/>; false when the entry is gone or not whole.</summary>
    public bool TryRead<TState>(System.Buffers.ReadOnlySpanAction<byte, TState> read, TState state)
    {
        using var mapped = TakeChecked() ?? Open();
        if (mapped is null)
            return false;

        read(mapped.Span, state);
        return true;
    }

    /// <summary>A copy of the pixels, painted anew when the entry is gone or not whole.</summary>
    public byte[] Copy()
    {
        using var mapped = TakeChecked() ?? Open();
        return mapped?.Span.ToArray() ?? Repaint();
    }

    /// <summary>Lets go of an entry checked but never read.</summary>
    public void Release() => TakeChecked()?.Dispose();

    /// <summary>Paints the pixels anew from the picture, for an entry found gone or not whole.</summary>
    public byte[] Repaint()
    {
        byte[] pixels;
        try
        {
            pixels = repaint();
        }
        catch (Exception error) when (error is InvalidDataException or AssetException or IOException)
        {
            Log.Error($"The kept picture {path} is damaged and its picture cannot be painted again: {error.Message}");
            return new byte[length];
        }

        if (pixels.Length == length)
            return pixels;

        // Only an entry whose header was altered along with its pixels can name another size than its picture.
        Log.Error($"The kept picture {path} names another size than its picture; it shows blank until the next start.");
        return new byte[length];
    }

    private MappedPixels? Open() => MappedPixels.TryOpen(path, offset, length, digest);

    // The first reader takes the mapping that the check made; later ones map and check the entry again.
    private MappedPixels? TakeChecked() => Interlocked.Exchange(ref _checking, null)?.GetAwaiter().GetResult();
}
