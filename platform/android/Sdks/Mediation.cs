namespace Tresk.Engine.Phone;

/// <summary>The bidding figures of a shown video; with no ad network behind it there are none.</summary>
[PhoneClass("com.treskapps.ads.MediationManager", Recorded = true)]
internal sealed class Mediation
{
    public object? getShownEcpm() => null;
    public object? getBestEcpm() => null;
    public object? getMultiBiddingEcpm() => null;
    public object? getCacheList() => null;
    public object? getLoadInformation() => null;
}
