namespace Tresk.Net;

/// <summary>How a connection ended.</summary>
/// <param name="Error">What broke it, unless it ended with a closing handshake or was aborted on purpose.</param>
internal sealed record SocketClosure(int Code, string Reason = "", bool WasClean = false, Exception? Error = null)
{
    /// <summary>Stands for a close frame that carries no code; never sent as a number.</summary>
    public const int NoStatus = 1005;

    /// <summary>Stands for a connection that ended without a close frame.</summary>
    public const int Lost = 1006;
}
