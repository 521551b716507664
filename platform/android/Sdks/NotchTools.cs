namespace Tresk.Engine.Phone;

/// <summary>Stands in for the notch-detection library.</summary>
[PhoneClass("com.treskapps.notch.NotchTools")]
internal sealed class NotchTools
{
    public static NotchTools getFullScreenTools() => new();

    public bool isNotchScreen(PhoneWindow window) => SimulatedPhone.Current.HasNotch;
}
