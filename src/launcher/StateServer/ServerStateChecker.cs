using Tresk.Engine;

namespace Tresk;

/// <summary>
/// Asks the state server whether the game is open, whether to upgrade, and where web server and content are; it keeps
/// the latest answers.
/// </summary>
public class ServerStateChecker : SceneComponent
{
    private const float AttemptSeconds = 10;
    private const float FirstScheduledCheckSeconds = 60;

    // A state is a few hundred bytes; a longer reply is a fault of the server, not something to keep.
    private const int LongestReply = 1 << 20;

    public static string URL = Deployment.Current.StateServer;

    /// <summary>Seconds between two background checks.</summary>
    public static int IntervalTime = 600;

    /// <summary>Called with the reply's "url".</summary>
    public Action<object>? OnServerUrlUpdate;
    public string? GameSymbol;
    public string? GameVersion;
    public string? Platform;
    public string? ChannelId;

    private static ServerStateChecker? _instance;

    private readonly FrameTimeout _timeoutController = new();
    private Dictionary<string, object?> _serverState = [];
    private VersionState? _versionState;
    private Routine? _schedule;
    private (string Question, Task<WebReply> Reply)? _early;

    /// <summary>The one instance, created when the scene has none.</summary>
    public static ServerStateChecker Inst => _instance ??= Scene.Find<ServerStateChecker>() ?? Create();

    private static string BuildTarget => Application.Platform switch
    {
        RunningPlatform.Windows => "WindowsPlayer",
        RunningPlatform.Linux => "LinuxPlayer",
        RunningPlatform.MacOS => "OSXPlayer",
        RunningPlatform.IPhone => "iOS",
        RunningPlatform.Android => "Android",
        var other => throw new ArgumentOutOfRangeException("platform", other, null),
    };

    public static bool Exist() => _instance is not null;

    /// <summary>
    /// One exchange with the server, tried again at once after a failure. A reply that cannot be read is logged and
    /// changes nothing.
    /// </summary>
    /// <param name="retryTimes">Attempts after the first.</param>
    /// <param name="checkVersion">Asks the server to say whether the application should be upgraded.</param>
    /// <param name="silence">Completes without error when all attempts fail.</param>
    public async Task Check(int retryTimes, bool checkVersion, bool silence)
    {
        string json = Question(checkVersion);
        for (; ; retryTimes--)
        {
            Log.Message("Check Game State retryTimes " + retryTimes + " silence : " + silence + " json:\n" + json);
            var reply = await AnswerAsync(json);
            if (reply.Error is null)
            {
                Log.Message("CheckAppState\n" + Log.Excerpt(reply.Text));
                Guard.Run(reply.Text, Apply);
                return;
            }

            Log.Warning("Checking the game state failed: " + reply.Error);

            if (retryTimes < 1 && silence)
                return;
            if (retryTimes < 1)
                throw new HttpRequestException(reply.Error);
        }
    }

    /// <summary>
    /// Sends the question of the next <see cref="Check"/> with <paramref name="checkVersion"/> now, so that its answer
    /// may be in when that check begins; a good answer then stands for the check's first attempt.
    /// </summary>
    public void AskEarly(bool checkVersion)
    {
        string json = Question(checkVersion);
        var limit = _timeoutController.Restart(AttemptSeconds);

        // The run's first request pays for the network code's first use, which the first scene need not wait for.
        _early = (json, Task.Run(() => AskAsync(json, limit)));
    }

    public bool IsVersionUpgrade(out bool mandatory, out string? url)
    {
        (mandatory, url) = (_versionState?.Mandatory ?? false, _versionState?.Url);
        return _versionState?.Upgrade ?? false;
    }

    /// <summary>
    /// Whether a server can be used at a time in the server's own unit, and when its maintenance starts (-1 for none or
    /// now).
    /// </summary>
    /// <remarks>A server that the state does not mention is answered with <paramref name="strict"/>.</remarks>
    public (bool Usable, long MaintenanceStart) GetState(string server, long now, bool strict)
    {
        if (!_serverState.TryGetValue(server, out object? state))
            return (strict, -1);
        if (state is not Dictionary<string, object?> window || !window.ContainsKey("st"))
            return (state is not false, -1);

        long start = window.GetLong("st");
        bool isOver = window.GetValueOrDefault("et") is not null && now >= window.GetLong("et", long.MaxValue);
        return now < start || isOver ? (true, start) : (false, -1);
    }

    /// <summary>Checks silently after a minute, and then every <see cref="IntervalTime"/> seconds.</summary>
    public void StartScheduleCheck()
    {
        if (_schedule is not { IsRunning: true })
            _schedule = Repeat(
                () => Check(0, checkVersion: false, silence: true).Forget(), FirstScheduledCheckSeconds, IntervalTime);
    }

    public void StopScheduleCheck() => _schedule?.Stop();

    protected override void OnCreated()
    {
        _instance ??= this;
        Name = typeof(ServerStateChecker).FullName!;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFrame() => _timeoutController.Advance();

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    private static ServerStateChecker Create()
    {
        Log.Message(string.Format("No instance of {0}, a temporary one is created.", typeof(ServerStateChecker)));
        return new SceneObject("A Temp Instance of " + typeof(ServerStateChecker)).Add<ServerStateChecker>();
    }

    private string Question(bool checkVersion)
    {
        var body = new Dictionary<string, object?>
        {
            ["cmd"] = "GetServerState",
            ["app"] = GameSymbol,
            ["version"] = GameVersion,
            ["platform"] = Platform,
            ["channel"] = ChannelId,
            ["bundleId"] = Application.Identifier,
            ["deviceUniqueIdentifier"] = DeviceInfo.DeviceId,
            ["buildTarget"] = BuildTarget,
        };
        if (checkVersion)
            body["checkVersion"] = true;
        if (TestDevice.IsTestDevice)
            body["test"] = true;
        return JsonTree.Write(body);
    }

    /// <summary>
    /// The early answer to the same question, taken once; one that failed is asked again, since it may only have run
    /// out of time while the player read the agreement.
    /// </summary>
    private async Task<WebReply> AnswerAsync(string json)
    {
        var early = _early;
        _early = null;
        if (early is { } asked && asked.Question == json && await asked.Reply is { Error: null } answered)
            return answered;

        return await AskAsync(json);
    }

    private Task<WebReply> AskAsync(string json) => AskAsync(json, _timeoutController.Restart(AttemptSeconds));

    /// <summary>Asks once; any thread may call this.</summary>
    private static async Task<WebReply> AskAsync(string json, CancellationToken limit)
    {
        try
        {
            var request = Common.Utility.PostJson(URL, json, new Dictionary<string, string> { ["connection"] = "Close" });
            request.LongestReply = LongestReply;
            return await request.SendAsync(limit);
        }
        catch (OperationCanceledException)
        {
            return new(0, [], "Request timeout");
        }
    }

    private void Apply(string replyText)
    {
        var reply = ServerStateObj.Parse(replyText);
        _serverState = reply.ServerState ?? _serverState;
        if (reply.Url is { } url)
        {
            Log.Message(string.Format("serverState.Url {0}", Log.Excerpt(url as string ?? JsonTree.Write(url))));
            OnServerUrlUpdate?.Invoke(url);
        }

        _versionState = reply.VersionState ?? _versionState;
        if (ResourcePackageUtils.UseCustomCdnForAssetUpdate)
            return;

        ResourcePackageUtils.PackageVersion = reply.AssetVersion ?? ResourcePackageUtils.PackageVersion;
        if (reply.AssetCDN is not null)
        {
            Log.Message("serverState.AssetCDN " + Log.Excerpt(reply.AssetCDN));
            ResourcePackageUtils.AssetCDN = reply.AssetCDN;
        }
    }
}
