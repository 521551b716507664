namespace Tresk.Engine;

/// <summary>Reaches the classes of the phone's own platform by name.</summary>
public static class ClassBridge
{
    /// <summary>The class whose static field "currentActivity" holds the application's activity.</summary>
    public const string PlayerClass = "com.treskapps.engine.Player";

    /// <summary>The phone behind the bridge; without one every call fails.</summary>
    public static IBridgedDevice? Device { get; set; }

    public static BridgeObject CurrentActivity => Class(PlayerClass).GetObject("currentActivity");

    internal static IBridgedDevice RequiredDevice =>
        Device ?? throw new BridgeException("There are no Android classes on this platform.");

    /// <summary>A class, for its static methods and fields.</summary>
    public static BridgeObject Class(string name) => new(RequiredDevice.FindClass(name));

    public static BridgeObject New(string className, params object?[] arguments) =>
        new(RequiredDevice.Create(className, BridgeObject.Unwrap(arguments)));

    /// <summary>A new java.util.HashMap with these entries.</summary>
    public static BridgeObject NewMap<TValue>(IEnumerable<KeyValuePair<string, TValue>> entries)
    {
        var map = New("java.util.HashMap");
        foreach (var (key, value) in entries)
            map.Call("put", key, value);
        return map;
    }
}
