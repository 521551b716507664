namespace Tresk.Engine.Phone;

/// <summary>A video that plays as a dialog: watching it earns the reward, skipping it does not.</summary>
[PhoneClass("com.treskapps.ads.RewardVideo", Recorded = true)]
internal sealed class RewardVideo
{
    private const string InteractionListener = "com.treskapps.ads.InteractionListener";

    private (BridgeProxy? Listener, bool OnGameThread) _interaction;
    private BridgeProxy? _playAgain;

    public void setInteractionListener([Implements(InteractionListener)] BridgeProxy listener, bool onGameThread) =>
        _interaction = (listener, onGameThread);

    public void setReplayListener([Implements(InteractionListener)] BridgeProxy listener, bool onGameThread) { }

    public void setDownloadListener(
        [Implements("com.treskapps.ads.DownloadListener")] BridgeProxy listener, bool onGameThread)
    { }

    public void setEventListener(
        [Implements("com.treskapps.ads.EventListener")] BridgeProxy listener, bool onGameThread)
    { }

    public void setPlayAgainController([Implements("com.treskapps.ads.PlayAgainController")] BridgeProxy controller) =>
        _playAgain = controller;

    public Mediation getMediationManager() => new();

    public void show()
    {
        var phone = SimulatedPhone.Current;
        Notify("onShown");
        phone.UiThread.Post(() => phone.Show(new PhoneDialog
        {
            Title = "Reward video",
            Message = "A device would play an advertisement here.",
            Cancelable = false,
            Positive = "Watch",
            OnPositive = Finish,
            Negative = "Skip",
            OnNegative = Skip,
        }));
    }

    private void Finish()
    {
        Notify("onCompleted");
        Notify("onRewardArrived", SimulatedPhone.Current.AdFailure is null, 0);
        AdSdk.Deliver(_interaction.OnGameThread, () => _playAgain?.Invoke("onPlayAgainRequested", 1));
        Notify("onClosed");
    }

    private void Skip()
    {
        Notify("onSkipped");
        Notify("onClosed");
    }

    private void Notify(string notice, params object?[] arguments) =>
        AdSdk.Deliver(_interaction.OnGameThread, () => _interaction.Listener?.Invoke(notice, arguments));
}
