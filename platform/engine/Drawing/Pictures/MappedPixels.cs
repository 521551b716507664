using System.IO.MemoryMappedFiles;
using System.Security.Cryptography;

namespace Tresk.Engine;

/// <summary>
/// The pixels of a kept picture, mapped from their entry rather than copied into memory, and found to match their
/// digest; disposing unmaps them.
/// </summary>
internal sealed unsafe class MappedPixels : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly byte* _start;
    private readonly int _length;

    private MappedPixels(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        (_file, _view, _length) = (file, view, length);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        _start = start + view.PointerOffset;
    }

    public ReadOnlySpan<byte> Span => new(_start, _length);

    /// <summary>Maps the pixels at this place of an entry, or gives none when they are missing or not whole.</summary>
    public static MappedPixels? TryOpen(string path, long offset, int length, ReadOnlySpan<byte> digest)
    {
        MemoryMappedFile? file = null;
        MemoryMappedViewAccessor? view = null;
        try
        {
            file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            view = file.CreateViewAccessor(offset, length, MemoryMappedFileAccess.Read);
            var mapped = new MappedPixels(file, view, length);
            if (SHA256.HashData(mapped.Span).AsSpan().SequenceEqual(digest))
                return mapped;

            mapped.Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            view?.Dispose();
            file?.Dispose();
            return null;
        }
    }

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
