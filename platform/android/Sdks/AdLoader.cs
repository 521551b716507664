namespace Tresk.Engine.Phone;

[PhoneClass("com.treskapps.ads.AdLoader", Recorded = true)]
internal sealed class AdLoader
{
    public void loadRewardVideo(
        HashMap slot, [Implements("com.treskapps.ads.LoadListener")] BridgeProxy listener, bool onGameThread) =>
        AdSdk.Deliver(onGameThread, () =>
        {
            if ((SimulatedPhone.Current.AdFailure ?? (AdSdk.isReady() ? null : "not started")) is { } failure)
            {
                listener.Invoke("onError", -1, failure);
                return;
            }

            listener.Invoke("onLoaded", new RewardVideo());
            listener.Invoke("onCached");
        });
}
