/*
 * Receives the SDK's callbacks for TreskPangolinAdImpl. StartListener, LoadListener and
 * InteractionListener pass start, load and playback events on to it, while the others record or
 * ignore what they hear. PlayRewardVideo attaches new playback listeners for each video.
 */
using Tresk.Engine;

public partial class TreskPangolinAdImpl
{
    /// <summary>Notes the SDK's offer to play again and leaves it unanswered.</summary>
    public sealed class PlayAgainController() : BridgeProxy("com.treskapps.ads.PlayAgainController")
    {
        /// <summary>
        /// Static, so it holds the last offer from any video and is not reset between them.
        /// </summary>
        public static int MNextPlayAgainCount;

        public void onPlayAgainRequested(int nextCount) => MNextPlayAgainCount = nextCount;
    }

    /// <summary>Ignores every notice of a playing video.</summary>
    public class ReplayListener() : BridgeProxy("com.treskapps.ads.InteractionListener")
    {
        /// <summary>
        /// The virtual methods are the ones InteractionListener overrides. An instance of this base
        /// class serves as the replay listener, so a reward reported to it does not reach the game.
        /// </summary>
        public static int MNowPlayAgainCount;

        public virtual void onShown() { }
        public virtual void onRewardArrived(bool valid, int rewardType) { }
        public virtual void onClosed() { }
        public void onBarClicked() { }
        public void onSkipped() { }
        public void onCompleted() { }
        public void onVideoError() { }
    }

    private sealed class InteractionListener(BridgeObject video, Action closed, Action? rewarded) : ReplayListener
    {
        /// <summary>
        /// Names of getters called on the mediation manager when a video appears; their answers are
        /// discarded.
        /// </summary>
        private static readonly string[] BiddingQuestions =
            ["getShownEcpm", "getBestEcpm", "getMultiBiddingEcpm", "getCacheList", "getLoadInformation"];

        /// <summary>
        /// Cleared on closing, after which a late onShown finds no video and asks nothing.
        /// </summary>
        private BridgeObject? _video = video;

        public override void onShown()
        {
            var mediation = _video?.CallObject("getMediationManager");
            foreach (string question in BiddingQuestions)
                mediation?.Call(question);
        }

        // Every notice counts, also one that the SDK marks as not valid.
        public override void onRewardArrived(bool valid, int rewardType) => rewarded?.Invoke();

        public override void onClosed()
        {
            // Let go before the callback, because that one already starts loading the next video.
            _video = null;
            closed();
        }
    }

    /// <summary>
    /// Forwards to a static method, so the outcome counts for the whole class and not for one
    /// instance.
    /// </summary>
    private sealed class StartListener() : BridgeProxy("com.treskapps.ads.StartListener")
    {
        public void onStarted(bool success, string message) => SdkInitCallback(success, message);
    }

    private sealed class LoadListener(Action<BridgeObject> loaded) : BridgeProxy("com.treskapps.ads.LoadListener")
    {
        public void onLoaded(BridgeObject video) => loaded(video);
        /// <summary>
        /// A failed load is only logged: no retry follows, and the video stays unavailable because
        /// LoadRewardVideo cleared it beforehand.
        /// </summary>
        public void onError(int code, string message) =>
            Log.Error("RewardVideoAdListener OnRewardError:" + message + " ");
        public void onCached() { }
    }

    private sealed class DownloadListener() : BridgeProxy("com.treskapps.ads.DownloadListener")
    {
        public void onDownloadChanged(string state) { }
    }

    private sealed class EventListener() : BridgeProxy("com.treskapps.ads.EventListener")
    {
        public void onAdEvent(int code) { }
    }
}
