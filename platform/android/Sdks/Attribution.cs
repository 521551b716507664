namespace Tresk.Engine.Phone;

/// <summary>Stands in for the application's install-attribution class.</summary>
[PhoneClass("com.treskapps.oceanengine.OceanEngine", Recorded = true)]
internal static class Attribution
{
    private static string? _channel;

    public static void Init(string? appId, string? channel) => _channel = channel;
    public static void Register(string? userId, string? channel) { }
    public static void Login(string? userId, string? channel) { }
    public static void Purchase(string? productName, string? productId, string? payChannel, int price) { }
    public static void Logout() { }
    public static string? GetChannel() => _channel;
}
