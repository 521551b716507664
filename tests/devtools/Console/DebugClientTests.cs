using System.Globalization;
using System.Text;
using Tresk.WebSocket;

namespace Tresk.DevTools.Tests;

public class DebugClientTests
{
    private const string HelloStart = """{"cmd":"EngineClientLogin",""";
    private const string ParseFailure = "message DeserializeObject 失败";

    private static readonly LaunchOptions Development = new() { IsDevelopmentBuild = true };

    [Fact]
    public void The_client_introduces_the_device_and_then_beats_every_five_seconds() => Launch.Run(Development, app =>
    {
        using var server = new ConsoleServer(app);
        AddClient(app);

        Assert.Equal(
            HelloStart + """
            "data":{"deviceName":"Unknown","operatingSystem":"Unknown","IsEditor":false,"version":"1.0.0",
            "identifier":"com.treskapps.tresk","installerName":"","installMode":2,
            "gVersion":"1.10.0","gChannel":"官方","gGameSymbol":"beta"}}
            """.ReplaceLineEndings(""),
            server.Take());

        // One may have gone ahead of the hello.
        server.Heartbeats = 0;
        app.Advance(4.75);
        Assert.Equal(("", 0), (server.Exec(""), server.Heartbeats));
        app.Advance(0.25);
        Assert.Equal(("", 1), (server.Exec(""), server.Heartbeats));
    });

    [Fact]
    public void A_script_is_answered_with_its_values_or_its_error() => Connected((app, server) =>
    {
        CultureInfo.CurrentCulture = new("de-DE");
        app.Host.Time.Origin = new DateTime(2024, 3, 2, 21, 5, 3, DateTimeKind.Local);

        server.Send("""{"CMD":"exec-lua","SCRIPT":"return 1, '飞机'","ID":9007199254740993,"other":[]}""");

        Assert.Equal(
            """
            {"cmd":"LuaResult","toId":9007199254740993,"result":"(2024-03-02 21:05:03)Unknown_beta(1.10.0):1\n飞机\n"}
            """,
            server.Take());
        Assert.Equal("nil\n1.5\n", server.Exec("kept = 1.5; return nil, kept"));
        Assert.StartsWith("chunk:1: 1.5\nstack traceback:\n", server.Exec("error(tostring(kept))"));
        Assert.StartsWith("chunk:1: unexpected symbol", server.Exec("return +"));
    });

    [Theory]
    [InlineData("x"), InlineData("🛩"), InlineData("\\1")]
    public void A_long_result_is_cut_to_fit_the_send_limit(string letter) => Connected((_, server) =>
    {
        // The padding moves the cut through every byte of a letter.
        for (int padding = 0; padding < 6; padding++)
        {
            server.SendScript($"return ('-'):rep({padding}) .. ('{letter}'):rep(5000)");
            string frame = server.Take();

            Assert.InRange(Encoding.UTF8.GetByteCount(frame), 4096 - 5, 4096);
            Assert.EndsWith("...", (string)JsonTree.ParseObject(frame)["result"]!);
            Assert.DoesNotContain('\uFFFD', frame);
        }
    });

    [Fact]
    public void Other_frames_run_nothing_and_do_not_break_the_console() => Connected((app, server) =>
    {
        server.Send("{}");
        server.Send("""{"cmd":"EXEC-LUA","script":"ran = true"}""");
        server.Send("""{"cmd":"exec-lua","script":"ran = true"}""", System.Net.WebSockets.WebSocketMessageType.Binary);
        server.Send("not json");
        server.Send("""{"cmd":"exec-lua","script":"ran = true","id":"seven"}""");
        server.Send("null");
        server.Send("");

        Assert.Equal([ParseFailure, ParseFailure], [server.Take(), server.Take()]);
        Assert.Equal("nil\n", server.Exec("return ran"));
        Assert.Equal(2, app.TakeErrors().Length);
    });

    [Fact]
    public void The_console_keeps_the_environment_that_it_chose_first() => Connected((_, server) =>
    {
        var manager = new SceneObject("Scripts").Add<LuaEnvManager>();
        manager.Env.Run("owner = 'game'");
        Assert.Equal("game\n", server.Exec("return owner"));

        manager.Unload();
        Assert.Equal("game\n", server.Exec("return owner"));
    });

    [Fact]
    public void A_connection_is_greeted_once_however_many_attempts_it_took() => Connected((app, server) =>
    {
        server.Drop(refusals: 3);

        Assert.StartsWith(HelloStart, server.Take());
        Assert.Equal("1\n", server.Exec("return 1"));
        // The status, not just the number: the server's port may hold the digits 503 too.
        Assert.Equal(3, app.Logged(LogKind.Warning).Count(line => line.Contains("reports: ") && line.Contains("'503'")));
    });

    [Fact]
    public void Quitting_does_not_reconnect() => Connected((app, _) =>
    {
        app.Quit();

        Assert.Equal(1, Attempts(app));
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Nothing_runs_over_a_plain_connection(bool settingTurnsSecure) => Launch.Run(Development, app =>
    {
        using var server = new ConsoleServer(app, Security.Plain);
        var client = AddClient(app);
        Assert.StartsWith(HelloStart, server.Take());
        if (settingTurnsSecure)
            client.DebugUrl = client.DebugUrl!.Replace("ws:", "wss:");

        server.SendScript("print('it ' .. 'ran')");
        server.Send("null");

        Assert.Equal(ParseFailure, server.Take());
        Assert.DoesNotContain("it ran", app.Logged());
        Assert.Contains("wss only", Assert.Single(app.Logged(LogKind.Warning)));
    });

    [Fact]
    public void An_untrusted_server_is_refused_and_a_first_attempt_is_not_repeated() => Launch.Run(Development, app =>
    {
        using var server = new ConsoleServer(app, Security.Untrusted);
        var client = AddClient(app);

        app.RunUntil(() => client.State == WebSocketState.Disconnected);
        app.Advance(10);

        Assert.DoesNotContain(app.Logged(), line => line.EndsWith("newState=Connected"));
        Assert.Equal(1, Attempts(app));
        string refusal = Assert.Single(app.Logged(LogKind.Warning));
        Assert.StartsWith($"The console's connection to {client.DebugUrl} reports: ", refusal);
        Assert.Contains("certificate", refusal);
    });

    [Theory]
    [InlineData("", 0, false, false, 0)]
    [InlineData("wss://127.0.0.1:1/", 1, false, false, 0)]
    [InlineData("wss://127.0.0.1:1/", 0, true, false, 0)]
    [InlineData("wss://127.0.0.1:1/", 0, true, true, 1)]
    [InlineData("wss://127.0.0.1:1/", 0, false, false, 1)]
    public void The_console_starts_only_when_it_is_switched_on(
        string url, int disabled, bool editor, bool useInEditor, int attempts) =>
        Launch.Run(Development with { IsEditor = editor }, app =>
        {
            Deployment.Current = new() { DebugUrl = url };
            Preferences.SetInt("DisableDebugClient", disabled);
            AddClient(app).UseInEditor = useInEditor;

            app.Step(3);

            Assert.Equal(attempts, Attempts(app));
        });

    [Fact]
    public void A_release_build_waits_for_the_user_agreement() => Launch.Run(app =>
    {
        using var server = new ConsoleServer(app);
        AddClient(app);
        app.Advance(10);
        Assert.Equal(0, Attempts(app));

        Preferences.SetInt("AgreedAgreement", 1);
        Assert.StartsWith(HelloStart, server.Take());
    });

    private static int Attempts(TestApp app) => app.Logged().Count(line => line.StartsWith("Connect : "));

    private static void Connected(Action<TestApp, ConsoleServer> body) => Launch.Run(Development, app =>
    {
        using var server = new ConsoleServer(app);
        AddClient(app);
        Assert.StartsWith(HelloStart, server.Take());
        body(app, server);
    });

    private static DebugClient AddClient(TestApp app)
    {
        app.AddResource("GameConfig.asset.json", """
            {
              "type": "Tresk.GameFramework.GameConfig", "_symbol": "beta",
              "_platformConfigs": [{ "ChannelId": "官方", "Version": "1.10.0" }]
            }
            """);

        // Inactive until it is wired up, as it would be while its scene loads.
        var console = new SceneObject("Console") { IsActive = false };
        var client = console.Add<DebugClient>();
        client._Connection = console.Add<WebSocketConnection>();
        console.IsActive = true;
        return client;
    }
}
