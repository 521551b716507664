using System.Collections.Concurrent;

namespace Tresk.Engine.Phone;

/// <summary>
/// An Android phone of our own behind the <see cref="ClassBridge"/>. It records what it is asked to do; nothing leaves
/// the machine.
/// </summary>
public sealed class SimulatedPhone
{
    private readonly ConcurrentQueue<SdkCall> _calls = new();

    private SimulatedPhone()
    {
    }

    /// <summary>Raised on the UI thread.</summary>
    public event Action<PhoneDialog>? DialogShown;

    /// <summary>Raised on the UI thread.</summary>
    public event Action<string>? ToastShown;

    /// <summary>The meta-data entries of the application's manifest.</summary>
    public Dictionary<string, string> MetaData { get; } = [];

    /// <summary>The application's default shared preferences.</summary>
    public ConcurrentDictionary<string, object> SharedPreferences { get; } = new();

    /// <summary>A tag such as "en-US".</summary>
    public string Locale { get; set; } = FrameLoop.Host.Profile.Locale;

    public string TimeZone { get; set; } = TimeZoneInfo.Local.Id;

    public string WifiName { get; set; } = "Simulated Wi-Fi";

    public bool HasNotch { get; set; }

    /// <summary>Names of system services, such as "wifi", that this phone lacks: asking for one gives null.</summary>
    public HashSet<string> MissingServices { get; } = [];

    /// <summary>While set, the reward-video SDK fails to start and to load, with this message.</summary>
    public string? AdFailure { get; set; }

    public UiThread UiThread { get; } = new();

    /// <summary>What the outside SDKs and the system's activities were given, in order.</summary>
    public IReadOnlyList<SdkCall> Calls => [.. _calls];

    internal static SimulatedPhone Current => ((PhoneClasses)ClassBridge.Device!).Phone;

    /// <summary>Puts a new phone behind the bridge until the application stops.</summary>
    public static SimulatedPhone Attach()
    {
        var phone = new SimulatedPhone();
        ClassBridge.Device = new PhoneClasses(phone);
        Application.Stopped += phone.UiThread.Stop;
        return phone;
    }

    internal void Record(SdkCall call) => _calls.Enqueue(call);

    internal void Show(PhoneDialog dialog) => DialogShown?.Invoke(dialog);

    internal void ShowToast(string text) => ToastShown?.Invoke(text);
}
