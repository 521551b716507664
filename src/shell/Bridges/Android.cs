using Tresk.Engine;

namespace Tresk;

/// <summary>
/// Services of the Android platform: manifest, locale, dialogs, toasts and the application's settings page.
/// </summary>
public static class Android
{
    public const int ButtonPositive = -1;
    public const int ButtonNegative = -2;
    public const int ButtonNeutral = -3;

    private const int NewTaskFlag = 0x10000000;

    // A set-up that failed fails every later use alike, rather than asking the phone again.
    private static readonly Lazy<Handles> Setup = new(() => new Handles());

    internal static bool IsRunning => Application.Platform == RunningPlatform.Android;

    private static Handles Device => Setup.Value;

    /// <summary>The Wi-Fi network's name as the phone gives it; none off Android. It fails without Wi-Fi.</summary>
    public static string? GetWifiSSID() =>
        IsRunning ? Wifi.CallObject("getConnectionInfo").Call<string>("getSSID") : null;

    /// <summary>An entry of the manifest's meta-data, or none. It fails off Android.</summary>
    public static string? GetMetaData(string key) => Device.ApplicationMetaData?.Call<string>("getString", key);

    public static string GetLanguage() => IsRunning ? AskDefault("java.util.Locale", "getLanguage") : "en";

    public static string GetCountry() => IsRunning ? AskDefault("java.util.Locale", "getCountry") : "US";

    /// <summary>The time zone's id. It fails off Android.</summary>
    public static string GetCurrentTimeZone() => AskDefault("java.util.TimeZone", "getID");

    /// <summary>
    /// Shows a native dialog. The callback gets the button's code on the Android UI thread; a cancel reads as
    /// <see cref="ButtonPositive"/>.
    /// </summary>
    public static void ShowDialog(
        string? title,
        string? message,
        string? positive,
        string? negative = null,
        bool cancelable = false,
        Action<int>? dialogDelegate = null)
    {
        if (!IsRunning)
            return;

        RunOnUiThread(() =>
        {
            var builder = ClassBridge.New("android.app.AlertDialog$Builder", Device.CurrentActivity);
            builder.Call("setTitle", title);
            builder.Call("setMessage", message);
            builder.Call("setPositiveButton", positive, new OnClickListener(dialogDelegate));
            builder.Call("setCancelable", cancelable);
            if (!string.IsNullOrEmpty(negative))
                builder.Call("setNegativeButton", negative, new OnClickListener(dialogDelegate));
            if (cancelable)
                builder.Call("setOnCancelListener", new OnCancelListener(dialogDelegate));
            builder.CallObject("create").Call("show");
        });
    }

    public static void ShowToast(string text)
    {
        if (!IsRunning)
            return;

        var toasts = ClassBridge.Class("android.widget.Toast");
        RunOnUiThread(() => toasts
            .CallObject(
                "makeText",
                Device.ApplicationContext,
                ClassBridge.New("java.lang.String", text),
                toasts.Get<int>("LENGTH_SHORT"))
            .Call("show"));
    }

    /// <summary>Opens the system's details page of this application. It fails off Android.</summary>
    public static void OpenSettings()
    {
        var activity = ClassBridge.CurrentActivity;
        var uri = ClassBridge.Class("android.net.Uri")
            .CallObject("fromParts", "package", activity.Call<string>("getPackageName"), null);
        var intent = ClassBridge.New("android.content.Intent", "android.settings.APPLICATION_DETAILS_SETTINGS", uri);
        intent.Call("addCategory", "android.intent.category.DEFAULT");
        intent.Call("setFlags", NewTaskFlag);
        activity.Call("startActivity", intent);
    }

    private static BridgeObject Wifi => Device.WifiManager
        ?? throw new BridgeException("getSystemService(\"wifi\") gave null: this phone has no Wi-Fi.");

    private static string AskDefault(string className, string method) =>
        ClassBridge.Class(className).CallObject("getDefault").Call<string>(method) ?? "";

    private static void RunOnUiThread(Action work) =>
        Device.CurrentActivity.Call("runOnUiThread", new BridgeRunnable(work));

    public class OnClickListener(Action<int>? dialogDelegate)
        : BridgeProxy("android.content.DialogInterface$OnClickListener")
    {
        private readonly Action<int>? _dialogDelegate = dialogDelegate;

        public void onClick(BridgeObject? dialog, int which) => _dialogDelegate?.Invoke(which);
    }

    public class OnCancelListener(Action<int>? dialogDelegate)
        : BridgeProxy("android.content.DialogInterface$OnCancelListener")
    {
        private readonly Action<int>? _dialogDelegate = dialogDelegate;

        public void onCancel(BridgeObject? dialog) => _dialogDelegate?.Invoke(ButtonPositive);
    }

    /// <summary>The platform objects, taken once at first use.</summary>
    private sealed class Handles
    {
        public Handles()
        {
            var packageManager = ClassBridge.Class("android.content.pm.PackageManager");
            CurrentActivity = ClassBridge.CurrentActivity;
            ApplicationContext = CurrentActivity.CallObject("getApplicationContext");
            WifiManager = ApplicationContext.Call<BridgeObject>("getSystemService", "wifi");
            ApplicationMetaData = CurrentActivity.CallObject("getPackageManager")
                .CallObject(
                    "getApplicationInfo",
                    ApplicationContext.Call<string>("getPackageName"),
                    packageManager.Get<int>("GET_META_DATA"))
                .Get<BridgeObject>("metaData");
        }

        public BridgeObject CurrentActivity { get; }

        public BridgeObject ApplicationContext { get; }

        /// <summary>None on a phone without Wi-Fi; only the network's name needs it.</summary>
        public BridgeObject? WifiManager { get; }

        /// <summary>None when the manifest declares no meta-data at all.</summary>
        public BridgeObject? ApplicationMetaData { get; }
    }
}
