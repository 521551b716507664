/*
 * Models the Android classes through which an application reaches its activity, package data,
 * Wi-Fi and system screens. Each class carries the Java name it answers to, and members keep
 * Java's spelling. Calls start at Player.currentActivity, whose inherited Context members lead to
 * the package manager and the services. The answers come from SimulatedPhone.Current at the moment
 * of the call, and started activities are recorded there.
 */
namespace Tresk.Engine.Phone;

[PhoneClass(ClassBridge.PlayerClass)]
internal static class Player
{
    public static readonly Activity currentActivity = new();
}

[PhoneClass("android.content.Context")]
internal class Context
{
    /// <summary>
    /// One plain Context for every caller, distinct from the activity. It has to be static, because
    /// an instance field would create contexts without end.
    /// </summary>
    private static readonly Context OfApplication = new();

    public Context getApplicationContext() => OfApplication;

    public string getPackageName() => Application.Identifier;

    public PackageManager getPackageManager() => new();

    /// <summary>
    /// Null stands for a service the phone lacks: every name but wifi, and wifi too once it is
    /// listed in MissingServices.
    /// </summary>
    public object? getSystemService(string name) =>
        name == "wifi" && !SimulatedPhone.Current.MissingServices.Contains(name) ? new WifiManager() : null;
}

[PhoneClass("android.app.Activity")]
internal sealed class Activity : Context
{
    public PhoneWindow getWindow() => new();

    /// <summary>
    /// The work goes to the UI thread's queue by way of Post and is not invoked directly here.
    /// </summary>
    public void runOnUiThread([Implements("java.lang.Runnable")] BridgeProxy work) =>
        SimulatedPhone.Current.UiThread.Post(() => work.Invoke("run"));

    /// <summary>
    /// Opens nothing; it records the method's name with the intent's content.
    /// </summary>
    public void startActivity(Intent intent) =>
        SimulatedPhone.Current.Record(new(nameof(startActivity), intent.Content));
}

[PhoneClass("android.view.Window")]
internal sealed class PhoneWindow;

[PhoneClass("android.content.pm.PackageManager")]
internal sealed class PackageManager
{
    public const int GET_META_DATA = 128;

    /// <summary>
    /// The bundle is given only if the flags contain bit 128 and the phone has meta-data. Flags of
    /// 129 pass that test, while 1 gives null, so callers must expect null. A package other than
    /// the application itself raises the Java exception for an unknown name.
    /// </summary>
    public ApplicationInfo getApplicationInfo(string packageName, int flags) => packageName == Application.Identifier
        ? new() { metaData = (flags & GET_META_DATA) != 0 && SimulatedPhone.Current.MetaData.Count > 0 ? new() : null }
        : throw new BridgeException($"android.content.pm.PackageManager$NameNotFoundException: {packageName}");
}

[PhoneClass("android.content.pm.ApplicationInfo")]
internal sealed class ApplicationInfo
{
    public MetaDataBundle? metaData;
}

[PhoneClass("android.os.Bundle")]
internal sealed class MetaDataBundle
{
    public string? getString(string key) => SimulatedPhone.Current.MetaData.GetValueOrDefault(key);
}

[PhoneClass("android.net.wifi.WifiManager")]
internal sealed class WifiManager
{
    public WifiInfo getConnectionInfo() => new();
}

[PhoneClass("android.net.wifi.WifiInfo")]
internal sealed class WifiInfo
{
    /// <summary>
    /// The name comes wrapped in double quotes, as Android gives it, so a caller that wants the
    /// bare name has to strip them.
    /// </summary>
    public string getSSID() => $"\"{SimulatedPhone.Current.WifiName}\"";
}

[PhoneClass("android.net.Uri")]
internal sealed record PhoneUri(string Text)
{
    /// <summary>
    /// The parts are joined as they are, without escaping: package, com.example.app and null give
    /// package:com.example.app.
    /// </summary>
    public static PhoneUri fromParts(string scheme, string part, string? fragment) =>
        new(fragment is null ? $"{scheme}:{part}" : $"{scheme}:{part}#{fragment}");
}

[PhoneClass("android.content.Intent")]
internal sealed class Intent(string action, PhoneUri data)
{
    /// <summary>
    /// Holds the action, then the data's text, then categories and flags in the order they were
    /// added.
    /// </summary>
    internal List<object?> Content { get; } = [action, data.Text];

    public void addCategory(string category) => Content.Add(category);

    public void setFlags(int flags) => Content.Add(flags);
}
