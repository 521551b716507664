using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>
/// One session with a realtime command server: login, commands, heartbeat and reconnection; main thread only.
/// </summary>
public partial class Realtime : SceneComponent
{
    /// <summary>The server's "ws" or "wss" address; by default the deployment's.</summary>
    public string Url = Deployment.Current.RealtimeServer;

    /// <summary>The multiplayer server that the last login's reply named, or "".</summary>
    public string? DefaultSyncServer;

    private IDictionary<string, object?>? _loginArguments;
    private WebSocketClient? _webSocketController;
    private CommandRunner? _commandRunner;
    private bool _listening;
    private int _loginsUnderWay;

    /// <summary>
    /// How often the connection has ended, and the result that the last end gives a login that it cut short.
    /// </summary>
    private (int Count, int Code) _ends;

    /// <summary>Raised with the code, the reason and null for every close but that of a log-out.</summary>
    public event Action<int, string, string?>? OnDisconnected;

    /// <summary>Raised for every incoming frame but the heartbeat, before a command gets it as its reply.</summary>
    public event Action<string>? OnMessageReceived;

    [ShowInInspector]
    public Status State { get; private set; } = Status.None;

    public bool Logged => State == Status.Online;

    public bool LoggedOut { get; private set; }

    /// <summary>The id of the last successful login.</summary>
    [ShowInInspector]
    public string? ClientId { get; private set; }

    /// <summary>The server's number for this connection.</summary>
    [ShowInInspector]
    public int Fd { get; private set; }

    /// <summary>Unix seconds at the start of the last login.</summary>
    public long LoginStartAt { get; private set; }

    /// <summary>Replace it before the first login only: commands stay with the client that they first used.</summary>
    [AllowNull]
    public WebSocketClient WebSocketClient
    {
        get => _webSocketController ??= new();
        set => _webSocketController = value;
    }

    [AllowNull]
    public ISignatureFactory SignatureFactory
    {
        get => field ??= new DefaulSiganatureFactory();
        set;
    }

    private CommandRunner CommandRunner => _commandRunner ??= new(WebSocketClient);

    /// <summary>
    /// Opens the socket if need be and logs in; gives 0, the server's refusal, a close code or an
    /// <see cref="ErrorCode"/>.
    /// </summary>
    /// <param name="clientId">Sent as "cid".</param>
    /// <param name="arguments">Gains the id and the signature, and is kept for reconnection.</param>
    public async Task<int> LoginClientAsync(string clientId, IDictionary<string, object?>? arguments = null)
    {
        LoggedOut = false;
        LoginStartAt = DateTimeEngine.GetUnixTime();
        Log.Message($"begin OpenAsync. {LoginStartAt}");
        _loginsUnderWay++;
        try
        {
            return await OpenAsync()
                ? await SendLoginAsync(clientId, arguments ?? new Dictionary<string, object?>())
                : ErrorCode.FromServer;
        }
        finally
        {
            _loginsUnderWay--;
        }
    }

    /// <summary>
    /// Gives the reply, or the close that came first; gives null at once, sending nothing, unless logged in.
    /// </summary>
    public async Task<CommandResult?> RunCommandAsync(ICommand command) =>
        Logged ? await CommandRunner.RunCommandAsync(command) : null;

    /// <inheritdoc cref="RunCommandAsync(ICommand)"/>
    public Task<CommandResult?> RunCommandAsync(int cmd, IDictionary<string, object?>? arguments = null) =>
        RunCommandAsync(cmd.ToString(CultureInfo.InvariantCulture), arguments);

    /// <inheritdoc cref="RunCommandAsync(ICommand)"/>
    public Task<CommandResult?> RunCommandAsync(string cmd, IDictionary<string, object?>? arguments = null) =>
        RunCommandAsync(new Command(cmd, arguments));

    /// <inheritdoc cref="RunCommand(Command)"/>
    public void RunCommand(string cmd, IDictionary<string, object?>? arguments = null) =>
        RunCommand(new Command(cmd, arguments));

    /// <summary>Sends a command without waiting for a reply; does nothing unless logged in.</summary>
    public void RunCommand(Command command)
    {
        if (Logged)
            CommandRunner.RunCommand(command);
    }

    /// <summary>Ends the session and any reconnection; waiting commands end with the close.</summary>
    [InspectorButton]
    public void LogOut()
    {
        (ClientId, Fd, LoggedOut, State) = (null, 0, true, Status.Closed);
        _loginArguments = null;
        _reconnection = null;
        _webSocketController?.Close();
        LeaveConnection(ErrorCode.OtherCause);
    }

    /// <summary>Closes the socket as if the connection had dropped.</summary>
    [InspectorButton]
    public void SimDisconnect() => WebSocketClient.Close();

    protected override void OnDestroyed() => LogOut();

    private async Task<bool> OpenAsync()
    {
        bool opened = false;
        Exception? failure = null;
        try
        {
            opened = await WebSocketClient.Connect(Url);
            failure = opened ? null : WebSocketClient.LastError;
        }
        catch (Exception error)
        {
            Log.Warning($"The realtime server's address is unusable: {error.Message}", this);
        }

        if (LoggedOut)
            return false;

        if (failure is not null)
        {
            string address = Secrets.HideInAddress(Url);
            Log.Warning($"The realtime server {address} could not be reached: {Http.Explain(failure)}", this);
        }

        State = opened ? Status.Opened : Status.Offline;
        if (opened && !_listening)
        {
            _listening = true;
            WebSocketClient.OnClosed += OnSocketClosed;
            WebSocketClient.OnMessage += OnSocketMessage;
        }

        return opened;
    }

    private async Task<int> SendLoginAsync(string clientId, IDictionary<string, object?> arguments)
    {
        arguments["cid"] = clientId;
        var login = new Command("login", arguments);
        int endsBefore = _ends.Count;
        if (await SignatureFactory.CreateConnectSignature(clientId) is { } signature)
        {
            login.Argument("t", signature.Timestamp);
            login.Argument("et", signature.ExpireTime);
            login.Argument("n", signature.Nonce);
            login.Argument("s", signature.SignatureContent);
        }

        // If the socket closed while the signature was made, neither a reply nor a close would ever come.
        if (_ends.Count != endsBefore)
            return _ends.Code;

        var reply = await CommandRunner.RunCommandAsync(login);
        if (!reply.Success)
            return reply.Code;
        if (State != Status.Opened)
            return ErrorCode.OtherCause;

        GoOnline(clientId, arguments, reply);
        return CommandResult.SuccessCode;
    }

    private void GoOnline(string clientId, IDictionary<string, object?> arguments, CommandResult reply)
    {
        ClientId = clientId;
        _loginArguments = arguments;
        Fd = DataUtil.TryGetInt(reply, "fd", 0);
        DefaultSyncServer = DataUtil.TryGetString(reply, "dfps", "");
        State = Status.Online;
        ToggleHeartBeating();
    }

    private void OnSocketMessage(string text)
    {
        _lastMsgTime = DateTimeEngine.GetUnixTime();

        // The socket client logs a handler's error and goes on to the waiting commands.
        if (text != _beatPacket)
            OnMessageReceived?.Invoke(text);
    }

    private void OnSocketClosed(int code, string reason, string? detail)
    {
        // Said whatever follows, so that a run of reconnections always shows what ends each connection.
        string why = WebSocketClient.LastError is { } error ? Http.Explain(error) : reason;
        Log.Warning($"The realtime connection closed with {code}{(why == "" ? "" : ": " + why)}", this);
        State = Status.Offline;
        LeaveConnection(code);
        Events.Raise(OnDisconnected, handler => handler(code, reason, detail));

        _sessionConflict |= code == ErrorCode.SessionConflict;
        if (ErrorCode.ForbidsReconnection(code))
            _reconnection = null;
        else if (_reconnection is null)
            ReconnectAsync().Forget();
    }

    private void LeaveConnection(int code)
    {
        _ends = (_ends.Count + 1, code);
        ToggleHeartBeating(false);
        if (!_listening)
            return;

        _listening = false;
        WebSocketClient.OnClosed -= OnSocketClosed;
        WebSocketClient.OnMessage -= OnSocketMessage;
    }
}
