using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>A socket for text frames to one address, with permessage-deflate; once closed it can connect again.</summary>
/// <remarks>
/// Its state changes and its events are raised on the main thread, through one queue, so that the end of one
/// connection can never be taken for the end of the next.
/// </remarks>
public sealed class RealtimeSocket
{
    // Bounds what a server, or a small compressed frame, can make the client hold.
    private const int LongestMessage = 16 << 20;

    private readonly Uri _address;
    private readonly Action<string, string> _logOutput;
    private volatile SocketLink? _link;

    internal RealtimeSocket(string url, Action<string, string> logOutput)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("ws" or "wss"))
            throw new ArgumentException($"\"{Secrets.HideInAddress(url)}\" is not a ws or wss address.", nameof(url));

        _address = address;
        _logOutput = logOutput;
    }

    internal event Action? Opened;

    internal event Action<string>? Received;

    /// <summary>Raised once for every connect, whether or not it opened.</summary>
    internal event Action<SocketClosure>? Closed;

    public ReadyState ReadyState
    {
        get;
        private set
        {
            field = value;
            Write(LogLevel.Debug, $"ReadyState : {value}");
        }
    } = ReadyState.Closed;

    /// <summary>
    /// Whether the connection is open at this very moment, which <see cref="ReadyState"/> learns a frame later.
    /// </summary>
    public bool IsAlive => _link?.State == WebSocketState.Open;

    public LogLevel LogLevel { get; set; } = LogLevel.Error;

    internal void Connect()
    {
        var link = _link = new SocketLink();
        link.Options.DangerousDeflateOptions = new WebSocketDeflateOptions();
        ReadyState = ReadyState.Connecting;
        _ = Task.Run(() => LiveAsync(link));
    }

    /// <summary>Any thread may send.</summary>
    internal void Send(string text) => _link?.Send(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text);

    internal void Close(int code)
    {
        if (ReadyState is ReadyState.Closing or ReadyState.Closed)
            return;

        if (ReadyState == ReadyState.Connecting)
            _link!.Abort();
        else
            _link!.Close(code);
        ReadyState = ReadyState.Closing;
    }

    private async Task LiveAsync(SocketLink link)
    {
        SocketClosure closure;
        try
        {
            await link.OpenAsync(_address);
            MainThreadDispatcher.DispatchToMainThread(OnOpened);
            closure = await link.RunAsync(
                Receive, LongestMessage, () => link.Close((int)WebSocketCloseStatus.MessageTooBig));
        }
        catch (Exception error)
        {
            closure = new(SocketClosure.Lost, Error: error);
        }

        link.Dispose();
        MainThreadDispatcher.DispatchToMainThread(() => OnClosed(closure));
    }

    private void Receive(ReadOnlySpan<byte> payload, WebSocketMessageType type)
    {
        if (type == WebSocketMessageType.Text)
            MainThreadDispatcher.DispatchToMainThread(
                text => Received?.Invoke((string)text!), Encoding.UTF8.GetString(payload));
    }

    private void OnOpened()
    {
        if (ReadyState != ReadyState.Connecting)
            return;

        ReadyState = ReadyState.Open;
        Opened?.Invoke();
    }

    private void OnClosed(SocketClosure closure)
    {
        _link = null;
        ReadyState = ReadyState.Closed;
        if (closure.Error is { } error)
            Write(LogLevel.Error, Http.Explain(error));
        Closed?.Invoke(closure);
    }

    private void Write(LogLevel level, string entry, [CallerFilePath] string file = "")
    {
        if (level >= LogLevel)
            _logOutput(entry, Path.GetFileName(file));
    }
}
