namespace Tresk.Net;

/// <summary>
/// Sits under the runtime's WebSocket to carry close frames without a code, which that gets wrong both ways.
/// </summary>
/// <remarks>It reads such a frame as code 1000, and writes one with 1005 as its code, which RFC 6455 forbids.</remarks>
internal sealed class EmptyCloseStream(Stream connection, FrameScanner scanner) : Stream
{
    private const byte FinalClose = 0x88;
    private const byte Masked = 0x80;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        int count = await connection.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        scanner.Scan(buffer.Span[..count]);
        return count;
    }

    // The runtime writes each frame whole, in one call.
    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.Span is [FinalClose, Masked | 2, var mask0, var mask1, var mask2, var mask3, var high, var low]
            && ((high ^ mask0) << 8 | (low ^ mask1)) == SocketClosure.NoStatus)
        {
            buffer = new[] { FinalClose, Masked, mask0, mask1, mask2, mask3 };
        }

        return connection.WriteAsync(buffer, cancellationToken);
    }

    public override Task FlushAsync(CancellationToken cancellationToken) => connection.FlushAsync(cancellationToken);

    public override void Flush() => connection.Flush();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            connection.Dispose();
        base.Dispose(disposing);
    }
}
