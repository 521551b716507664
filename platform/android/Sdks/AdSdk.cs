namespace Tresk.Engine.Phone;

/// <summary>
/// Stands in for the reward-video SDK. It answers later, on the game's thread when asked to and else on the UI thread.
/// </summary>
[PhoneClass("com.treskapps.ads.AdSdk", Recorded = true)]
internal static class AdSdk
{
    private static bool _configured;
    private static bool _ready;

    public static void init(HashMap configuration) => _configured = true;

    public static void start([Implements("com.treskapps.ads.StartListener")] BridgeProxy listener) =>
        Deliver(true, () =>
        {
            string? failure = _configured ? SimulatedPhone.Current.AdFailure : "not configured";
            _ready = failure is null;
            listener.Invoke("onStarted", _ready, failure ?? "ok");
        });

    public static bool isReady() => _ready;

    public static AdLoader createLoader() => new();

    internal static void Deliver(bool onGameThread, Action notice)
    {
        if (onGameThread)
            MainThread.Post(notice);
        else
            SimulatedPhone.Current.UiThread.Post(notice);
    }
}
