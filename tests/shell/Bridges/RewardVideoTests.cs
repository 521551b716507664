/*
 * Checks the life of reward videos in TreskPangolinAdImpl: loading, playing, closing, loading the
 * next one and starting the SDK. The nested Game stands for the caller: it notes each callback as
 * a word and answers the dialog in which the simulated phone shows the video. Tests compare these
 * words as one string, so the order of callbacks counts as well as their number.
 */
namespace Tresk.Shell.Tests;

public class RewardVideoTests
{
    [Theory]
    [InlineData(true, "rewarded closed unavailable unavailable available"), InlineData(false, "closed unavailable unavailable available")]
    public void A_closed_video_is_followed_by_the_next(bool watched, string notices) => Fixtures.OnPhone((app, phone) =>
    {
        var game = new Game(app, phone);
        game.Ads.LoadRewardVideo("loader");
        app.RunUntil(game.Ads.IsRewardVideoAvailable);
        Assert.Equal("unavailable available", game.TakeNotices());

        game.Ads.PlayRewardVideo("player");
        game.Finish(watched);
        // TakeNotices emptied the list above, so this waits for the next video to be ready and
        // can't be satisfied by the first "available".
        app.RunUntil(() => game.Heard("available"));

        Assert.Equal(notices, game.TakeNotices());
        Assert.Contains("getLoadInformation()", phone.CallTexts());
        var slot = phone.MapGivenTo("loadRewardVideo");
        // The first load was made for "loader", but the last one carries "player": the load that
        // follows a closed video uses the id given to PlayRewardVideo.
        Assert.Equal(["slot", "player", "钻石"], [slot["codeId"], slot["userId"], slot["rewardName"]]);
    });

    [Fact]
    public void Playing_too_early_loads_first_and_even_an_invalid_reward_counts() => Fixtures.OnPhone((app, phone) =>
    {
        var game = new Game(app, phone);
        // Nothing is loaded yet, so this logs the first of the two expected errors and starts a
        // load instead of a video.
        game.Ads.PlayRewardVideo("player");
        app.RunUntil(game.Ads.IsRewardVideoAvailable);
        // Set once a video is ready, so the failure hits the reward and not the first load. The
        // player is still rewarded, and the invalid reward shows up as the second error.
        phone.AdFailure = "no fill";
        game.Finish(watched: true);
        app.RunUntil(() => app.Logged(LogKind.Error).Length == 2);

        Assert.Equal("unavailable available rewarded closed unavailable unavailable", game.TakeNotices());
        Assert.Equal(["PangolinAdImpl 请先加载广告", "RewardVideoAdListener OnRewardError:no fill "], app.TakeErrors());
        Assert.Equal(1, TreskPangolinAdImpl.PlayAgainController.MNextPlayAgainCount);
    });

    [Fact]
    public void Each_instance_starts_the_SDK_until_one_has_succeeded() => Fixtures.OnPhone((app, phone) =>
    {
        int StartsAfterCreating(string mediaId)
        {
            _ = new TreskPangolinAdImpl("id", "name", mediaId, "user", null, null, null);
            app.Step();
            return phone.Calls.Count(call => call.Method == "start");
        }

        app.ShipConfig();
        Assert.Equal(0, StartsAfterCreating(""));
        Assert.Equal(["MediaId -> AppName -> AppId 为空"], app.TakeErrors());
        phone.AdFailure = "offline";
        Assert.Equal(1, StartsAfterCreating("slot"));
        Assert.Contains("PangolinAdImpl sdk初始化结束：success: False, message: offline", app.Logged());
        phone.AdFailure = null;
        // The failed start left the way open for another, which raises the count from 1 to 2. The
        // tuple is evaluated from left to right, so its second instance finds the SDK started and
        // adds nothing.
        Assert.Equal((2, 2), (StartsAfterCreating("slot"), StartsAfterCreating("slot")));

        var segment = (Dictionary<string, object?>)phone.MapGivenTo("init")["segment"]!;
        Assert.Equal("GooglePlay_tresk", segment["channel"]);
    });

    /// <summary>Game code that notes its callbacks, and the player who sits through the video.</summary>
    private sealed class Game
    {
        private readonly List<string> _notices = [];
        /// <summary>
        /// Holds a single result: a second dialog in the same Game would make SetResult throw, so a
        /// test can sit through one video per Game.
        /// </summary>
        private readonly TaskCompletionSource<PhoneDialog> _video = new();
        private readonly TestApp _app;

        public Game(TestApp app, SimulatedPhone phone)
        {
            _app = app;
            app.ShipConfig();
            phone.DialogShown += _video.SetResult;
            // The first callback reads Ads when it is called, not when it is created, so it must
            // not run before this assignment is done.
            Ads = new TreskPangolinAdImpl(
                "id", "name", "slot", "user",
                () => Note(Ads!.IsRewardVideoAvailable() ? "available" : "unavailable"), () => Note("rewarded"), () => Note("closed"));
        }

        public TreskAds Ads { get; }

        public bool Heard(string notice) => _notices.Contains(notice);

        public void Finish(bool watched)
        {
            var video = _app.Await(_video.Task);
            if (watched)
                video.PressPositive();
            else
                video.PressNegative();
        }

        public string TakeNotices()
        {
            string notices = string.Join(' ', _notices);
            _notices.Clear();
            return notices;
        }

        /// <summary>
        /// A callback on another thread gets a longer text, which makes the comparison of notices
        /// fail.
        /// </summary>
        private void Note(string notice) => _notices.Add(MainThread.IsCurrent ? notice : $"{notice} off the main thread");
    }
}
