namespace Tresk.Content;

/// <summary>Where a transfer puts a file that may be partly there already.</summary>
/// <param name="Offset">The bytes that are there, which the server is asked to continue.</param>
/// <param name="MaxSize">The size that the whole file may not exceed.</param>
/// <param name="Restart">Drops what was there, before a body that holds the whole file.</param>
/// <param name="Take">Takes the next piece.</param>
internal readonly record struct Receiver(
    long Offset, long MaxSize, Action Restart, Action<ReadOnlySpan<byte>> Take);
