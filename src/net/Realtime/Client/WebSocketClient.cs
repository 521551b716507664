using System.Text.RegularExpressions;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>
/// The realtime channel's socket. Any thread may <see cref="Send"/>; all else happens on the main thread.
/// </summary>
public partial class WebSocketClient
{
    /// <summary>The usual heartbeat, which is never logged.</summary>
    internal const string EmptyFrame = "{}";

    /// <summary>Raised with the code, the reason and null when a socket that was open closes.</summary>
    public Action<int, string, string?>? OnClosed;

    /// <summary>Raised for every text frame.</summary>
    public Action<string>? OnMessage;

    /// <summary>Logs events and traffic, without passwords, tokens, session values and signatures.</summary>
    public bool LogEventMsg;

    private TaskCompletionSource<bool>? _connecting;
    private int _eventCount;

    public RealtimeSocket? ws { get; private set; }

    /// <summary>The address of the last connect.</summary>
    public string? Url { get; private set; }

    /// <summary>What broke the last connection or connect, unless it ended with a closing handshake.</summary>
    internal Exception? LastError { get; private set; }

    public bool IsOpen => ws is { IsAlive: true };

    /// <summary>Applies to the current socket, if there is one.</summary>
    public LogLevel LogLevel
    {
        set => ws?.LogLevel = value;
    }

    [GeneratedRegex(@"\\[uU]([0-9a-fA-F]{4})")]
    private static partial Regex UnicodeEscape { get; }

    /// <summary>
    /// Gives whether the socket is open; one that is open already stays as it is, whatever the address.
    /// </summary>
    /// <exception cref="ArgumentException">The address is not a "ws" or "wss" one.</exception>
    public async Task<bool> Connect(string url)
    {
        if (ws is { ReadyState: var state })
        {
            Log.Message($"Connect {Secrets.HideInAddress(url)} {state}");
            if (state is ReadyState.Connecting or ReadyState.Closing)
                Log.Warning($"ReadyState:{state} 不正确");
            if (state != ReadyState.Closed)
                return state == ReadyState.Open;
        }

        if (ws is null || Url != url)
            ws = CreateSocket(url);
        Url = url;
        LastError = null;
        _connecting = new();
        ws.Connect();
        return await _connecting.Task;
    }

    /// <summary>Queues one text frame; frames leave in the order of the calls.</summary>
    public void Send(string message)
    {
        if (LogEventMsg && message != EmptyFrame)
            Log.Message("Send : " + Secrets.Hide(message));
        ws?.Send(message);
    }

    /// <summary>Closes without a code, which both sides read as 1005.</summary>
    public void Close() => Close(SocketClosure.NoStatus);

    public void Close(ushort code)
    {
        if (ws is null)
            return;

        Trace("Close");
        ws.Close(code);
    }

    public string DebugWebSocket() => ws is null ? "" : $"url={Url}\nIsAlive={ws.IsAlive}\nEventCount={_eventCount}\n";

    private static string Unescape(string text) =>
        UnicodeEscape.Replace(text, escape => ((char)Convert.ToInt32(escape.Groups[1].Value, 16)).ToString());

    private RealtimeSocket CreateSocket(string url)
    {
        var socket = new RealtimeSocket(url, (entry, file) => Trace($"{entry}\n{file}"));
        socket.Opened += OnSocketOpened;
        socket.Closed += OnSocketClosed;
        return socket;
    }

    private void OnSocketOpened()
    {
        Trace($"onOpen {DateTimeEngine.GetUnixTime()}");
        ws!.Received += OnSocketMessage;
        _eventCount++;
        Trace($"AddWebSocketEvent : {_eventCount}");
        FinishConnecting(true);
    }

    private void OnSocketMessage(string text)
    {
        if (LogEventMsg && text != EmptyFrame)
            Log.Message("OnWebSokectMessage " + Unescape(Secrets.Hide(text)));
        Guard.Run(text, OnMessage);
    }

    private void OnSocketClosed(SocketClosure closure)
    {
        LastError = closure.Error;
        if (_connecting is not null)
        {
            Trace(closure.Error is { } error ? $"onError {error.Message}" : $"onClose {closure.Code}");
            FinishConnecting(false);
            return;
        }

        TraceClose(closure);
        ws!.Received -= OnSocketMessage;
        _eventCount--;
        Trace($"RemoveWebSocketEvent : {_eventCount}");
        Events.Raise(OnClosed, handler => handler(closure.Code, closure.Reason, null));
    }

    private void FinishConnecting(bool opened)
    {
        // Taken first: the caller resumes inside SetResult and may connect again.
        var outcome = _connecting!;
        _connecting = null;
        outcome.SetResult(opened);
    }

    private void TraceClose(SocketClosure closure)
    {
        if (!LogEventMsg)
            return;

        if (closure.Error is { } error)
            Log.Message($"OnWebSocketError {error.Message}");

        string line = $"OnWebSocketClose {closure.Code} {closure.Reason} {closure.WasClean}";
        if (closure.Code == SocketClosure.NoStatus)
            Log.Message(line);
        else
            Debugger.LogError(line);
    }

    private void Trace(string line)
    {
        if (LogEventMsg)
            Log.Message(line);
    }
}
