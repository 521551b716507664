/*
 * Runs a cycle of loading, showing and reloading one reward video, with rewardAd as the state that
 * decides availability. The constructor starts the SDK unless an earlier start succeeded, and the
 * outcome returns through SdkInitCallback. LoadRewardVideo clears the current video and fills
 * rewardAd when the LoadListener reports one. PlayRewardVideo attaches the listeners and shows it;
 * closing leads to OnClosed, which begins the next load.
 */
using Tresk;
using Tresk.Engine;

/// <summary>Reward videos over the mediation SDK; the next one starts loading as soon as one is closed.</summary>
public partial class TreskPangolinAdImpl : TreskAds
{
    private const bool OnMainThread = true;

    /// <summary>The most recently constructed instance.</summary>
    public static TreskPangolinAdImpl? Inst;

    /// <summary>
    /// Shared by all instances and set only by SdkInitCallback, so after a failed start the next
    /// constructor tries again.
    /// </summary>
    private static bool Inited;

    private readonly string _appId, _appName, _mediaId;
    private BridgeObject? rewardAd;

    public TreskPangolinAdImpl(
        string appId, string appName, string mediaId, string userId,
        Action? onRewardVideoAvailabilityChange, Action? rewardedVideoOnAdRewarded, Action? onRewardedVideoClosed)
        : base(onRewardVideoAvailabilityChange, rewardedVideoOnAdRewarded, onRewardedVideoClosed)
    {
        (_appId, _appName, _mediaId) = (appId, appName, mediaId);
        Inst = this;
        // Init reads the id fields, so they must be set by now. When it is skipped, UserId stays
        // empty until SetUserId or a load sets it.
        if (!Inited)
            Init(userId);
    }

    private static BridgeObject Sdk => ClassBridge.Class("com.treskapps.ads.AdSdk");

    public override void LoadRewardVideo(string userId, bool needShow = false)
    {
        DisposeCurRewardVideo();
        SetUserId(userId);
        // Runs when the video arrives, and plays it for the UserId of that moment, which SetUserId
        // may have changed since the request.
        var listener = new LoadListener(video =>
        {
            // Assigned before the notice, so a handler that asks IsRewardVideoAvailable gets true.
            rewardAd = video;
            RewardVideoAvailabilityChange?.Invoke();
            if (needShow)
                PlayRewardVideo(UserId);
        });
        Sdk.CallObject("createLoader")
            .Call("loadRewardVideo", AdRequests.Slot(_mediaId, UserId), listener, OnMainThread);
    }

    public override void PlayRewardVideo(string userId)
    {
        // Without a video the call turns into a load with needShow set; its listener calls this
        // method again once rewardAd is filled.
        if (rewardAd is not { } video)
        {
            Log.Error("PangolinAdImpl 请先加载广告");
            LoadRewardVideo(userId, needShow: true);
            return;
        }

        // The listeners are attached before "show", so that no notice of the playing video is
        // missed. The closure keeps this userId for the load that follows closing.
        var listener = new InteractionListener(video, () => OnClosed(userId), RewardedVideoRewarded);
        video.Call("setInteractionListener", listener, OnMainThread);
        video.Call("setReplayListener", new ReplayListener(), OnMainThread);
        video.Call("setDownloadListener", new DownloadListener(), OnMainThread);
        video.Call("setEventListener", new EventListener(), OnMainThread);
        video.Call("setPlayAgainController", new PlayAgainController());
        video.Call("show");
    }

    public override void SetUserId(string userId) => UserId = userId;

    public override void SetApplicationPaused(bool isPaused)
    {
    }

    public override bool IsRewardVideoAvailable() => rewardAd is not null;

    public void DisposeCurRewardVideo()
    {
        // Drops only the reference, without a call to the SDK; the notice goes out even if there
        // was no video.
        rewardAd = null;
        RewardVideoAvailabilityChange?.Invoke();
    }

    protected override void Init(string userId)
    {
        // One missing id stops the start and leaves Inited false.
        if (string.IsNullOrEmpty(_mediaId) || string.IsNullOrEmpty(_appName) || string.IsNullOrEmpty(_appId))
        {
            Log.Error("MediaId -> AppName -> AppId 为空");
            return;
        }

        SetUserId(userId);
        Sdk.Call("init", AdRequests.Configuration(_appId, _appName));
        Sdk.Call("start", new StartListener());
    }

    private static void SdkInitCallback(bool success, string message)
    {
        bool ready = Sdk.Call<bool>("isReady");
        Log.Message("PangolinAdImpl sdk初始化结束：success: " + success + ", message: " + message);
        Log.Message("PangolinAdImpl sdk是否初始化成功, IsSdkReady: " + ready);
        // Needs both the reported success and the SDK's own readiness; once true, a later failed
        // report cannot reset it.
        Inited |= success && ready;
    }

    private void OnClosed(string userId)
    {
        // The game hears of the closing while rewardAd still holds the played video, so
        // IsRewardVideoAvailable is true inside this handler.
        RewardedVideoClosed?.Invoke();
        DisposeCurRewardVideo();
        LoadRewardVideo(userId);
    }
}
