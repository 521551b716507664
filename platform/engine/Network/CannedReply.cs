/*
 * Plays a byte array as the incoming side of a two-way stream, so that code written for a
 * connection can run without one. The read methods all draw on one MemoryStream, so synchronous
 * and asynchronous reads carry on from each other. Once the reply is used up they return 0, which
 * a reader takes as the end of the connection.
 */
namespace Tresk.Engine;

/// <summary>
/// A connection whose far end sends one fixed reply and drops what it is sent; nothing leaves the process.
/// </summary>
internal sealed class CannedReply(byte[] reply) : Stream
{
    /// <summary>
    /// Wraps the caller's array without copying it, so later changes to the array would show in the
    /// reply.
    /// </summary>
    private readonly MemoryStream _reply = new(reply, writable: false);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => _reply.Read(buffer, offset, count);

    /// <summary>
    /// The bytes are already in memory, so the read finishes before it returns and the token is not
    /// consulted.
    /// </summary>
    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        ValueTask.FromResult(_reply.Read(buffer.Span));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        Task.FromResult(_reply.Read(buffer, offset, count));

    /// <summary>
    /// Written bytes leave the read position alone, so the reply is the same whatever was asked and
    /// may be read before anything is written.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count)
    {
    }

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        ValueTask.CompletedTask;

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        Task.CompletedTask;

    public override void Flush()
    {
    }

    public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
