namespace Tresk.Shell.Tests;

internal static class Fixtures
{
    public static void OnPhone(Action<TestApp, SimulatedPhone> body) =>
        Launch.Run(new() { Platform = RunningPlatform.Android }, app => body(app, SimulatedPhone.Attach()));

    /// <summary>Ships a configuration whose current entry is the third, for Google Play.</summary>
    public static void ShipConfig(this TestApp app, string version = "1.10.0") => app.AddResource("GameConfig.asset.json", $$"""
        {
          "type": "Tresk.GameFramework.GameConfig", "_currentPlatform": "GooglePlay", "_symbol": "beta",
          "_platformConfigs": [{}, {}, { "Platform": "GooglePlay", "ChannelId": "GooglePlay_tresk", "Version": "{{version}}" }]
        }
        """);

    /// <summary>Waits until the phone's UI thread has done what was posted to it, then runs a frame.</summary>
    public static void Settle(this TestApp app, SimulatedPhone phone)
    {
        var done = new TaskCompletionSource();
        phone.UiThread.Post(done.SetResult);
        app.Await(done.Task);
        app.Step();
    }

    public static string[] CallTexts(this SimulatedPhone phone) => [.. phone.Calls.Select(call => call.ToString())];

    /// <summary>A map that the last call of a method was given.</summary>
    public static Dictionary<string, object?> MapGivenTo(this SimulatedPhone phone, string method) =>
        phone.Calls.Last(call => call.Method == method).Arguments.OfType<Dictionary<string, object?>>().Single();
}
