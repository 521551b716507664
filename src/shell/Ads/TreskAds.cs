namespace Tresk;

/// <summary>Reward videos: one is loaded at a time, and the game hears of availability, reward and closing.</summary>
public abstract class TreskAds
{
    /// <summary>Called whenever <see cref="IsRewardVideoAvailable"/> may have changed.</summary>
    protected readonly Action? RewardVideoAvailabilityChange;
    protected readonly Action? RewardedVideoRewarded;
    protected readonly Action? RewardedVideoClosed;
    protected string UserId = "";

    protected TreskAds(Action? onAvailabilityChange, Action? onRewarded, Action? onClosed)
    {
        RewardVideoAvailabilityChange = onAvailabilityChange;
        RewardedVideoRewarded = onRewarded;
        RewardedVideoClosed = onClosed;
    }

    /// <summary>
    /// Drops the current video and asks for a new one, to be shown on arrival when <paramref name="needShow"/> is set.
    /// </summary>
    public abstract void LoadRewardVideo(string userId, bool needShow = false);

    public abstract void PlayRewardVideo(string userId);

    protected abstract void Init(string userId);

    public abstract void SetUserId(string userId);

    public abstract void SetApplicationPaused(bool isPaused);

    public abstract bool IsRewardVideoAvailable();
}
