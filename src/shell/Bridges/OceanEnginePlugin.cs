using Tresk;
using Tresk.Engine;

/// <summary>Passes user events to the install-attribution service; off Android it does nothing.</summary>
public static class OceanEnginePlugin
{
    private static OptionalHandle? _pluginClass;

    private static BridgeObject? Plugin => Android.IsRunning
        ? (_pluginClass ??= new(() => ClassBridge.Class("com.treskapps.oceanengine.OceanEngine"))).Value
        : null;

    public static void Init(string appId, string channel) => Plugin?.Call("Init", appId, channel);

    public static void Register(string userId, string channel) => Plugin?.Call("Register", userId, channel);

    public static void Login(string userId, string channel) => Plugin?.Call("Login", userId, channel);

    public static void Purchase(string productName, string productId, string payChannel, int price) =>
        Plugin?.Call("Purchase", productName, productId, payChannel, price);

    public static void Logout() => Plugin?.Call("Logout");

    /// <summary>The text that a static method without arguments gives.</summary>
    public static string? Call(string method) => Plugin?.Call<string>(method);
}
