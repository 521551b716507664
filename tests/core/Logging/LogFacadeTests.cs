/*
 * Runs the Debugger and Debug facades inside a launched test app and compares the texts that
 * app.Logged() returns with the expected ones. Level, tag and on/off switch are static settings,
 * so the order of calls inside a test decides what each later call prints. The symbol must be
 * defined ahead of all other code, as the language demands.
 */
#define EDITOR_ONLY

using System.Collections;
using Tresk.RichDebug;

namespace Tresk.Core.Tests;

public class LogFacadeTests
{
    [Theory]
    [InlineData(null, "error forever"), InlineData(0, "forever"), InlineData(3, "log warning forever")]
    [InlineData(8, "Exception: raised forever")]
    public void The_mask_decides_what_passes(int? mask, string logged) => Launch.Run(app =>
    {
        // With null the level is never set, so that row shows the starting one: only error and
        // forever pass. 3 lets log and warning through, 8 the exception alone, and forever passes
        // even at 0.
        if (mask is { } level)
            Debugger.SetLogLevel(level);

        Debugger.LogFormat("{0}", "log");
        Debugger.LogWarningFormat("{0}", "warning");
        Debugger.LogErrorFormat("{0}", "error");
        Debugger.LogException(new("raised"));
        Debugger.LogForever("forever");

        Assert.Equal(logged, string.Join(' ', app.Logged()));
        app.TakeErrors();
    });

    [Theory]
    [InlineData(RunningPlatform.Android, 2000, 900, 900, 200), InlineData(RunningPlatform.Android, 1800, 900, 900)]
    [InlineData(RunningPlatform.Android, 0, 0), InlineData(RunningPlatform.IPhone, 2000, 2000)]
    public void Only_Android_gets_long_messages_in_pieces(RunningPlatform platform, int length, params int[] pieces) =>
        Launch.Run(new() { Platform = platform }, app =>
        {
            // 2000 characters become 900 + 900 + 200, and 1800 exactly two pieces with no empty
            // third, yet an empty message is still logged once. Both facades must cut alike, hence
            // the doubled list below.
            Debugger.LogForever(new string('x', length));
            Debug.Log(new string('x', length));

            Assert.Equal([.. pieces, .. pieces], app.Logged().Select(text => text.Length));
        });

    [Fact]
    public void Messages_are_tagged_and_collections_dumped_until_switched_off() => Launch.Run(app =>
    {
        Debug.Log("x");
        Debug.DefaultTag = "UI";
        Debug.LogBold("x", Color.Red);
        // An explicit empty tag still prints its brackets and wins over the default tag, while the
        // dumped collections below carry no tag.
        Debug.LogTag("x", "");
        Debug.Log(new List<string?> { "a", null });
        Debug.Log(new Hashtable { ["k"] = 1 });
        Debug.Log(new Dictionary<int, int>());
        Debug.Log((Hashtable?)null);
        // Silences both Log calls that follow, but not the warning.
        Debug.Enable = false;
        Debug.Log("silent");
        Debug.Log(new List<int>());
        Debug.LogWarning("loud");

        Assert.Equal(["x", "[UI]x", "[]x", "a\n\n", "k:1\n", "<b>size is zero</b>", "null", "loud"], app.Logged());
    });

    [Fact]
    public void Editor_only_calls_colour_messages_and_append_to_a_file() => Launch.Run(app =>
    {
        Debugger.EO_Log("m");
        // Each channel is clamped and rounded to a byte: 0.5 gives 80, 2 gives FF, and the alpha
        // of 0 is dropped.
        Debugger.EO_Log("m", new Color(0, 0.5f, 2, 0));
        Debugger.EO_LogToFile("one");
        Debugger.EO_LogToFile("two", "");

        Assert.Equal(["m", "<color=#0080FF>m</color>"], app.Logged());
        const string Stamp = @"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d:\d{2,4}:\n";
        // The anchors prove that the second call appended to the first, and that an empty second
        // argument adds nothing.
        Assert.Matches($"^{Stamp}one\n{Stamp}two\n$", File.ReadAllText(Path.Combine(Application.DataFolder, "logDebug.txt")));
    });

    [Theory]
    [InlineData(true, 1), InlineData(false, 5)]
    public void Break_holds_only_the_editor_until_a_key_is_pressed(bool editor, int frames) =>
        Launch.Run(new() { IsEditor = editor }, app =>
        {
            Debug.Break();
            app.Step(3);
            app.Host.Send(new(HostEventKind.KeyDown, Key: Key.Space));
            app.Step(2);

            // Of the five steps the editor counts one as a frame; elsewhere Break has no effect
            // and all five count.
            Assert.Equal(frames, Clock.FrameCount);
        });
}
