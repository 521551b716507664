using System.Buffers;
using System.Security.Cryptography;

namespace Tresk.Content;

/// <summary>
/// A bundle's file as it is being downloaded, beside its place. What reached it stays there for the next try,
/// even that of another launch, until it has all come and matches its digest.
/// </summary>
/// <remarks>The file is named for the digest, so it is only continued for the bytes that the entry lists.</remarks>
internal sealed class PartialBundle : IDisposable
{
    private readonly BundleEntry _bundle;
    private readonly string _path;
    private readonly FileStream _file;
    private readonly IncrementalHash _hash = Digest.Begin();
    private bool _gone;

    private PartialBundle(BundleEntry bundle, string path)
    {
        (_bundle, _path) = (bundle, path);

        // Unbuffered and not flushed: the bundles reach the disk together before a saved record names them.
        _file = new FileStream(PendingPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        try
        {
            if (!Continues(bundle, _file.Length))
                _file.SetLength(0);
            HashWhatIsThere();
        }
        catch
        {
            // Left open, the file would refuse every later try until a collection closed it.
            _file.Dispose();
            _hash.Dispose();
            throw;
        }
    }

    /// <summary>The bytes on disk so far.</summary>
    public long Length => _file.Length;

    private string PendingPath => _path + AtomicFile.PendingEnding;

    /// <summary>Whether bytes that an earlier try left, this many, may still be continued into the bundle.</summary>
    public static bool Continues(BundleEntry bundle, long length) => length < bundle.Size;

    /// <summary>Continues the file that an earlier try left, or starts one.</summary>
    public static PartialBundle Open(BundleEntry bundle, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return new PartialBundle(bundle, path);
    }

    public void Append(ReadOnlySpan<byte> piece)
    {
        _hash.AppendData(piece);
        _file.Write(piece);
    }

    /// <summary>Throws away what is there: the body holds the whole file, or what came is known to be wrong.</summary>
    public void Restart()
    {
        _file.SetLength(0);
        _hash.GetHashAndReset();
    }

    /// <summary>
    /// Why the file is not the bundle yet, or none when it is whole and right. A file of the wrong digest is emptied,
    /// so that the next try starts over.
    /// </summary>
    public string? Fault()
    {
        if (Length < _bundle.Size)
            return $"{_bundle.FileName}: the server sent {Length} of {_bundle.Size} bytes";
        if (Digest.Finish(_hash) == _bundle.Sha256)
            return null;

        Restart();
        return $"{_bundle.FileName}: its SHA-256 is not the one in the manifest";
    }

    /// <summary>Puts the file in its place; call it once <see cref="Fault"/> has found none.</summary>
    public void Place()
    {
        DiskSync.Begin(_file);
        _file.Dispose();

        // Before the move, so that a move that fails reports its own error and not one of the closed file.
        _gone = true;
        File.Move(PendingPath, _path, overwrite: true);
    }

    /// <summary>Closes the file, and keeps it for the next try unless it is empty.</summary>
    public void Dispose()
    {
        bool empty = !_gone && _file.Length == 0;
        _file.Dispose();
        _hash.Dispose();
        if (empty)
            File.Delete(PendingPath);
    }

    private void HashWhatIsThere()
    {
        byte[] block = ArrayPool<byte>.Shared.Rent(1 << 16);
        try
        {
            // No further than the length: a device in place of the file might never end.
            long left = _file.Length;
            while (left > 0 && _file.Read(block, 0, (int)Math.Min(left, block.Length)) is > 0 and int count)
            {
                _hash.AppendData(block, 0, count);
                left -= count;
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(block);
        }
    }
}
