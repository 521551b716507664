namespace Tresk.Engine;

/// <summary>How a reply to <see cref="RangeRequest"/> fits the bytes that are on disk already.</summary>
public enum RangeFit
{
    /// <summary>The body carries the file from the offset on.</summary>
    Continues,

    /// <summary>The body is the whole file, so what is on disk must go first.</summary>
    Replaces,

    /// <summary>The server says that the file ends where the bytes on disk end: nothing more comes.</summary>
    Complete,

    /// <summary>The bytes on disk cannot be continued; the whole file has to be asked for again.</summary>
    Mismatch,
}
