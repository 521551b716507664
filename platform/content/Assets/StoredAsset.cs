namespace Tresk.Content;

/// <summary>An asset inside a local bundle file.</summary>
internal sealed record StoredAsset(BundleEntry Bundle, AssetEntry Asset, string Path)
{
    /// <summary>Reads, decodes and verifies the asset's bytes; any thread may call this.</summary>
    /// <exception cref="DamagedBundleException">They are not what the manifest says.</exception>
    public AssetFile Read(IBundleDecoder decoder)
    {
        try
        {
            byte[] bytes = Decode(decoder);
            return Digest.Of(bytes) == Asset.Sha256
                ? new(Asset.FileName, bytes)
                : throw new ContentException("its SHA-256 is not the one in the manifest");
        }
        catch (Exception error) when (error.IsBadFile())
        {
            throw new DamagedBundleException(this, error);
        }
    }

    private byte[] Decode(IBundleDecoder decoder)
    {
        var info = new BundleFileInfo(Bundle.Name, Path);
        bool coded = Bundle.Form == BundleForm.Stream;
        using var stream = coded ? decoder.LoadFromStream(info) : File.OpenRead(Path);
        if (stream.Length != Bundle.Size)
            throw new ContentException($"the file has {stream.Length} bytes instead of {Bundle.Size}");

        stream.Position = Asset.Offset + (Bundle.Form == BundleForm.Offset ? (long)decoder.LoadFromFileOffset(info) : 0);
        return ReadInPieces(stream, coded ? decoder.GetManagedReadBufferSize() : Asset.Length);
    }

    private byte[] ReadInPieces(Stream stream, int pieceSize)
    {
        byte[] bytes = new byte[Asset.Length];
        for (int filled = 0; filled < bytes.Length;)
        {
            // This overload, because it is the one that a decoding stream is sure to override.
            int count = stream.Read(bytes, filled, Math.Min(pieceSize, bytes.Length - filled));
            filled += count > 0 ? count : throw new EndOfStreamException();
        }

        return bytes;
    }
}
