namespace Tresk.NetSync;

/// <summary>The growing buffer that a multiplayer message is written to and read from.</summary>
public sealed class StreamBuffer : MemoryStream
{
    public StreamBuffer()
    {
    }

    /// <summary>A buffer holding a copy of these bytes, positioned at their start.</summary>
    public StreamBuffer(ReadOnlySpan<byte> content)
    {
        Write(content);
        Position = 0;
    }

    public long Remaining => Length - Position;
}
