namespace Tresk.Content;

/// <summary>Opens the bundles that are not stored plain; see <see cref="BundleCoding"/>. Any thread may ask.</summary>
public interface IBundleDecoder
{
    /// <summary>Where the content begins in a bundle of the offset form.</summary>
    ulong LoadFromFileOffset(BundleFileInfo fileInfo);

    /// <summary>A whole bundle decoded at once. No stored form needs this, so a decoder may refuse it.</summary>
    byte[] LoadFromMemory(BundleFileInfo fileInfo);

    /// <summary>The content of a bundle of the stream form, as a stream that can seek; the caller disposes it.</summary>
    Stream LoadFromStream(BundleFileInfo fileInfo);

    /// <summary>The most bytes that one read asks of such a stream.</summary>
    int GetManagedReadBufferSize();
}
