using System.Collections;
using System.Globalization;
using System.Text.Json;
using Tresk.Engine;
using Tresk.GameFramework;
using Tresk.WebSocket;

namespace Tresk;

/// <summary>A remote Lua console for developers: it runs what a wss server sends and answers with the results.</summary>
public class DebugClient : SceneComponent
{
    private const string HeartBeatPackage = "{}";

    private static readonly TimeSpan HeartBeatInterval = TimeSpan.FromSeconds(5);

    /// <summary>The console server's address, by default the deployment's; while empty, the console stays off.</summary>
    public string? DebugUrl = Deployment.Current.DebugUrl;
    public WebSocketConnection _Connection = null!;
    public bool UseInEditor;

    private bool _connectedOnce;
    private Routine? _connecting;
    private LuaEnv? _luaEnv;

    [ShowInInspector]
    public WebSocketState State => _Connection.State;

    private bool IsSwitchedOff => Preferences.GetInt("DisableDebugClient") == 1
        || (Application.IsEditor && !UseInEditor)
        || string.IsNullOrEmpty(DebugUrl);

    // Only TLS tells who the server is. The address asked is the live connection's, whatever DebugUrl says by now.
    private bool IsPeerVerified => _Connection.Url?.StartsWith("wss://", StringComparison.OrdinalIgnoreCase) == true
        && _Connection.Url == DebugUrl;

    protected override void OnCreated()
    {
        _Connection.StateChanged += OnStateChanged;
        _Connection.MessageReceived += OnMessageReceived;
        _Connection.ErrorMessageReceived += OnError;
    }

    protected override void OnStarted() => StartRoutine(Open());

    protected override void OnDestroyed()
    {
        _Connection.StateChanged -= OnStateChanged;
        _Connection.MessageReceived -= OnMessageReceived;
        _Connection.ErrorMessageReceived -= OnError;
    }

    private IEnumerator Open()
    {
        if (IsSwitchedOff)
            yield break;

        while (!Application.IsDevelopmentBuild && Preferences.GetInt("AgreedAgreement") != 1)
            yield return null;
        StartConnecting();
    }

    /// <summary>Ends the wait of an earlier attempt, so that a connection is greeted once.</summary>
    private void StartConnecting()
    {
        _connecting?.Stop();
        _connecting = StartRoutine(Connect());
    }

    private IEnumerator Connect()
    {
        Log.Message("Connect : " + DebugUrl);
        _Connection.DesiredConfig = new()
        {
            Url = DebugUrl,
            PingInterval = HeartBeatInterval,
            PingMessage = new(HeartBeatPackage),
        };
        _Connection.Connect();
        while (State != WebSocketState.Connected)
            yield return null;

        _connectedOnce = true;
        SendHelloMsg();
    }

    private void SendHelloMsg()
    {
        string hello = ConsoleFrames.Hello();
        _Connection.AddOutgoingMessage(hello);
        Log.Message("SendHelloMsg : " + hello);
    }

    private void OnStateChanged(WebSocketConnection connection, WebSocketState oldState, WebSocketState newState)
    {
        Log.Message(string.Format("OnStateChanged oldState={0}|newState={1}", oldState, newState));
        bool isRunning = Owner.IsActiveInHierarchy && !Application.IsQuitting;
        if (newState == WebSocketState.Disconnected && _connectedOnce && isRunning)
            StartConnecting();
    }

    private void OnError(WebSocketConnection connection, string errorMessage) =>
        Log.Warning($"The console's connection to {connection.Url} reports: {errorMessage}", this);

    private void OnMessageReceived(WebSocketConnection connection, WebSocketMessage message)
    {
        if (message.Type != WebSocketDataType.Text)
            return;

        Log.Message(message.String);
        if (message.String != HeartBeatPackage)
            Guard.Run(message.String, Obey);
    }

    private void Obey(string? frame)
    {
        var command = string.IsNullOrWhiteSpace(frame)
            ? null
            : JsonSerializer.Deserialize<CmdMessage>(frame, JsonSerializerOptions.Web);
        if (command is null)
            _Connection.AddOutgoingMessage("message DeserializeObject 失败");
        else if (command.Cmd == "exec-lua" && IsPeerVerified)
            Exec(command);
        else if (command.Cmd == "exec-lua")
            Log.Warning($"The console runs scripts over wss only; the command {command.Id} was not run.");
    }

    private void Exec(CmdMessage command)
    {
        string header = string.Format(CultureInfo.InvariantCulture, "({3:yyyy-MM-dd HH:mm:ss}){0}_{1}({2})",
            DeviceInfo.DeviceName, GameConfig.GameSymbol, GameConfig.Version, Clock.Provider.GetLocalNow());
        Log.Message(command.Script);
        _luaEnv ??= LuaEnvManager.Exist() ? LuaEnvManager.Inst!.Env : LuaEnvManager.CreateLuaEnv();

        string outcome;
        try
        {
            outcome = string.Concat(_luaEnv.Run(command.Script ?? "", "chunk").Select(ResultLine));
        }
        catch (LuaException error)
        {
            outcome = error.Message + "\n" + error.StackTrace;
        }

        int byteLimit = _Connection.Config!.MaxSendBytes;
        _Connection.AddOutgoingMessage(ConsoleFrames.Result(command.Id, header + ":" + outcome, byteLimit));
    }

    private static string ResultLine(object? value) =>
        Convert.ToString(value ?? "nil", CultureInfo.InvariantCulture) + "\n";

    /// <summary>A command from the server.</summary>
    public class CmdMessage
    {
        public string? Cmd { get; set; }

        public string? Script { get; set; }

        public long Id { get; set; }
    }
}
