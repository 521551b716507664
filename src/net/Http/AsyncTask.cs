using Tresk.Engine;

/// <summary>The record of a <see cref="UDownloader"/>'s transfer: pool threads write it and the owner reads it.</summary>
public class AsyncTask
{
    public const int BufferSize = 2048;

    /// <summary>Ticks of the local time at which the record was created.</summary>
    public readonly long StartTime = Clock.Provider.GetLocalNow().Ticks;

    /// <summary>The change to complete or failed is a transfer's last write.</summary>
    public volatile AsyncTaskState AsyncTaskState;

    public byte[] BufferRead = new byte[BufferSize];
    public Exception? Exception;
    public HttpRequestMessage? Request;
    public HttpResponseMessage? Response;

    /// <summary>The length of the file so far, with what an earlier download left there.</summary>
    public long ReceivedBytes;

    public Stream? ResponseStream;
    public string? SavePath;

    /// <summary>The length of the whole file, also on a resume; -1 when the server does not say.</summary>
    public long TotalBytes;

    public string? Url;

    /// <summary>Aborts the running request.</summary>
    internal CancellationTokenSource? Abort { get; set; }

    /// <summary>Keeps a transfer that was let go from writing into the record of the next.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Aborts the request and lets go of it and its response.</summary>
    public void Release()
    {
        CancellationTokenSource? abort;
        lock (Gate)
        {
            abort = Abort;
            (Abort, Request, Response, ResponseStream) = (null, null, null, null);
        }

        // The transfer disposes what it holds as it unwinds.
        abort?.Cancel();
    }
}
