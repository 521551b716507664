/*
 * Relays reports and user data to a crash-report class reached through ClassBridge, which
 * Initialize looks up together with the application context. Until IsInitialized is set, the
 * setters that go through Tell and the reports that go through Post are dropped silently, while
 * Ask and SetIsDevelopmentDevice throw. Log entries arrive by subscription in
 * OnLogMessageReceived, are filtered there and then take the same path as exceptions posted
 * directly. Each report also carries extras, which a handler from the game can supply.
 */
using System.Text.RegularExpressions;
using Tresk.Engine;

namespace Tresk;

/// <summary>
/// Passes device and user data, logged errors and posted exceptions to the crash-report SDK on Android.
/// </summary>
public static class BuglyAgent
{
    private const int EngineCategory = 4;

    /// <summary>
    /// The kinds of log entry that are forwarded once <see cref="RegisterExceptionHandler"/> has been called.
    /// </summary>
    public static HashSet<LogKind> ReportLogTypes = [LogKind.Error, LogKind.Exception];

    private static readonly List<Regex> FilterRegexs = [];
    private static BridgeObject? _crashReport;
    /// <summary>
    /// Goes first in the arguments of the SDK calls, except for "postException", which is sent
    /// without it.
    /// </summary>
    private static BridgeObject? _context;
    private static Func<Dictionary<string, string>?>? _logCallbackExtrasHandler;

    public static bool IsInitialized { get; private set; }

    private static BridgeObject CrashReport => _crashReport ?? throw NotInitialized();

    /// <summary>Starts the SDK; refusals and failures are logged, never raised.</summary>
    public static void InitWithAppId(string? appId, string version, string channelId, bool autoReport = false)
    {
        // The checks run in this order, and the first that applies logs its warning and ends the
        // call. If Initialize throws before IsInitialized is set, a later call may try again.
        if (IsInitialized)
            Log.Warning("BuglyAgent has already been initialized.");
        else if (string.IsNullOrEmpty(appId))
            Log.Warning("BuglyAgent InitWithAppId appId is null");
        else if (Application.Platform is not (RunningPlatform.Android or RunningPlatform.IPhone))
            Log.Warning("BuglyAgent InitWithAppId is not mobile platform");
        else
            Guard.Run(() => Initialize(appId, version, channelId, autoReport));
    }

    /// <summary>Forwards what the main thread logs; each call adds one more subscription.</summary>
    public static void RegisterExceptionHandler() => Log.Written += OnLogMessageReceived;

    /// <summary>Adds patterns; a log entry that matches any of them is not forwarded.</summary>
    public static void SetFilters(IEnumerable<string> filters)
    {
        // Patterns add up over calls. An invalid one throws and leaves those before it in force;
        // an empty one matches every entry and so stops all forwarding.
        foreach (string filter in filters)
            FilterRegexs.Add(new Regex(filter));
    }

    /// <summary>
    /// Null keeps the present handler, so a handler can be replaced but not removed.
    /// </summary>
    public static void SetLogCallbackExtrasHandler(Func<Dictionary<string, string>?>? handler) =>
        _logCallbackExtrasHandler = handler ?? _logCallbackExtrasHandler;

    /// <summary>Posts a report whatever the filters say; without a stack, with the current one.</summary>
    public static void PostException(string? condition, string? stacktrace, LogKind type) =>
        Post(CategoryOf(type), condition, string.IsNullOrEmpty(stacktrace) ? Environment.StackTrace : stacktrace);

    /// <summary>
    /// Uses the category that CategoryOf gives LogKind.Exception. Here a missing stack stays null,
    /// as for an exception that was never thrown, instead of being replaced by the current one.
    /// </summary>
    public static void PostException(Exception exception) =>
        Post("EngineException", exception.Message, exception.StackTrace);

    public static void CloseBugly() => Tell("closeBugly");
    public static void SetUserId(string userId) => Tell("setUserId", userId);
    public static void SetUserSceneTag(int tag) => Tell("setUserSceneTag", tag);
    public static void PutUserData(string key, string val) => Tell("putUserData", key, val);
    public static void RemoveUserData(string key) => Tell("removeUserData", key);
    public static void SetDeviceId(string deviceId) => Tell("setDeviceId", deviceId);
    public static void SetDeviceModel(string deviceModel) => Tell("setDeviceModel", deviceModel);
    public static void SetAppVersion(string version) => Tell("setAppVersion", version);
    public static void SetAppChannel(string channel) => Tell("setAppChannel", channel);
    public static void SetSdkExtraData(string key, string value) => Tell("setSdkExtraData", key, value);

    /// <summary>
    /// Throws before initialization, unlike the setters above, because there is no answer to
    /// return.
    /// </summary>
    public static int GetUserSceneTag() => Ask<int>("getUserSceneTagId");

    public static string? GetUserData(string key) => Ask<string>("getUserData", key);

    public static void SetIsDevelopmentDevice(bool isDevelopmentDevice) =>
        CrashReport.Call("setIsDevelopmentDevice", _context, isDevelopmentDevice);

    private static void Initialize(string appId, string version, string channelId, bool autoReport)
    {
        // Subscribes first, but entries logged before IsInitialized is set still end in Post,
        // which drops them.
        if (autoReport)
            RegisterExceptionHandler();

        _context = ClassBridge.CurrentActivity.CallObject("getApplicationContext");
        _crashReport = ClassBridge.Class("com.treskapps.crash.CrashReport");
        // Needs _crashReport from the line above, and calls it directly because Tell would drop
        // the call at this stage.
        SetIsDevelopmentDevice(Application.IsDevelopmentBuild);
        _crashReport.Call("initCrashReport", _context, appId, Application.IsDevelopmentBuild);
        // Must precede the four setters below: they go through Tell, which does nothing while this
        // is false.
        IsInitialized = true;

        SetDeviceModel(DeviceInfo.DeviceModel);
        SetDeviceId(DeviceInfo.DeviceId);
        SetAppVersion(version);
        SetAppChannel(channelId);
    }

    private static void OnLogMessageReceived(LogEntry entry)
    {
        // An entry must come from the main thread, be of a reported kind and match no filter. If
        // it has no exception, the stack passed on is null and PostException substitutes the
        // current one, which leads back to the logging call.
        if (MainThread.IsCurrent
            && ReportLogTypes.Contains(entry.Kind)
            && !FilterRegexs.Exists(filter => filter.IsMatch(entry.Text)))
            PostException(entry.Text, entry.Exception?.StackTrace, entry.Kind);
    }

    // Reports file an ordinary message under "Log".
    private static string CategoryOf(LogKind kind) =>
        string.Format("Engine{0}", kind == LogKind.Message ? "Log" : kind);

    /// <summary>
    /// Extras are gathered only after the check, so the game's handler does not run for reports
    /// that are dropped.
    /// </summary>
    private static void Post(string category, string? message, string? stack)
    {
        if (IsInitialized)
            CrashReport.Call("postException", EngineCategory, category, message, stack, GetExtra());
    }

    private static BridgeObject? GetExtra()
    {
        Dictionary<string, string> extras;
        try
        {
            // No handler, or one that returns null, gives an empty dictionary, and the report then
            // carries the engine version alone.
            extras = _logCallbackExtrasHandler?.Invoke() ?? [];
        }
        catch (Exception)
        {
            // The report matters more than its extras, and logging here would report again.
            return null;
        }

        // Written into the dictionary that the handler returned, replacing any entry of that name.
        // When the handler throws, this is not reached and the report goes out without extras.
        extras["EngineVersion"] = DeviceInfo.EngineVersion;
        return ClassBridge.NewMap(extras);
    }

    /// <summary>
    /// Puts the context in front of the arguments: PutUserData("a", "b") calls "putUserData" with
    /// the context, "a" and "b".
    /// </summary>
    private static void Tell(string method, params object?[] arguments)
    {
        if (IsInitialized)
            CrashReport.Call(method, [_context, .. arguments]);
    }

    private static T? Ask<T>(string method, params object?[] arguments) =>
        IsInitialized ? CrashReport.Call<T>(method, [_context, .. arguments]) : throw NotInitialized();

    private static Exception NotInitialized() => new("BuglyAgent is not initialized.");
}
