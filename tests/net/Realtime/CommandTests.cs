/*
 * Checks how commands become JSON text and how reply text becomes a result, along with the
 * continuations on results and the time stamp conversions. No server takes part: the reply test
 * calls the client's OnMessage directly, which leads to the CommandRunner and the command waiting
 * there. Tests that log or depend on the running app are wrapped in Launch.Run.
 */
using System.Globalization;
using Unit = Tresk.Realtime.DateTimeEngine.UnixTimeStampUnit;

namespace Tresk.Net.Tests;

public class CommandTests
{
    [Fact]
    public void Ids_run_through_their_whole_cycle_and_wrap() => Launch.Run(app =>
    {
        var command = new Command("a");
        // Ids run from -65536 to 65535, which is 131,072 values. The first one handed out is
        // -65535, so one call more than a full cycle comes back to it.
        int[] ids = [.. Enumerable.Range(0, 131_073).Select(_ =>
        {
            command.IDlize();
            return command.CmdId;
        })];
        Assert.Equal([-65535, -65534], ids[..2]);
        Assert.Equal([65535, -65536, -65535], ids[^3..]);
    });

    [Fact]
    public void A_frame_is_compact_ordered_and_escapes_only_seven_characters() => Launch.Run(app =>
    {
        // A culture with a decimal comma shows that numbers are written with a point whatever the
        // culture.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Members arguments = new() { ["text"] = "\"\\\b\f\n\r\t\u0001é/" };
        var command = new Command("move", arguments);
        // Added after the command was made and still encoded, so the command holds the caller's
        // own dictionary, not a copy.
        arguments["list"] = new object?[] { null, true, 'c', 0.1f, 1.5, 2.50m, ulong.MaxValue, DayOfWeek.Monday };
        command.Argument("map", new Dictionary<int, int[]> { [1] = [] });

        // The id is 0 because IDlize was never called. The name comes last, and U+0001, é and the
        // slash go out unescaped.
        Assert.Equal(
            """{"i":0,"text":"\"\\\b\f\n\r\t""" + "\u0001é/\","
            + "\"list\":[null,true,\"c\",0.1,1.5,2.5,18446744073709551615,\"Monday\"],\"map\":{\"1\":[]},\"cmd\":\"move\"}",
            command.EncodeJsonString());
    });

    [Fact]
    public void An_argument_may_replace_the_id_but_not_the_name()
    {
        // A replaced id keeps its place at the front; a second "cmd" throws only when the command
        // is encoded.
        Assert.Equal(
            """{"i":99,"x":1,"cmd":"a"}""", new Command("a", new Members { ["x"] = 1, ["i"] = 99 }).EncodeJsonString());
        Assert.Throws<ArgumentException>(new Command("a", new Members { ["cmd"] = 1 }).EncodeJsonString);
    }

    /// <summary>
    /// Ids are compared as text, after a number has been read: 7.0 becomes 7, but the string "07"
    /// stays different. 4294967303 is 2^32 + 7 and would match if it were cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData("7", true), InlineData("\"7\"", true), InlineData("7.0", true), InlineData("4294967303", false)]
    [InlineData("\"+7\"", false), InlineData("\" 7\"", false), InlineData("\"07\"", false), InlineData("7.5", false)]
    [InlineData("true", false), InlineData("[7]", false), InlineData("null", false)]
    public void A_reply_answers_the_command_whose_id_is_the_text_of_its_i(string i, bool answers) => Launch.Run(app =>
    {
        var client = new WebSocketClient();
        var runner = new CommandRunner(client);
        var command = new Command("a");
        // Running the command gives it the next id, so stopping at 6 makes it wait for 7.
        while (command.CmdId != 6)
            command.IDlize();
        var reply = runner.RunCommandAsync(command);

        client.OnMessage!($$"""{"i":{{i}},"code":0}""");
        Assert.Equal(answers, reply.IsCompleted);
    });

    /// <summary>
    /// A missing or null code counts as success, and a string is trimmed and parsed. What does not
    /// fit an int gives -1, such as 2147483648, one above the maximum. A msg is preferred to an
    /// errorMsg.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, null)]
    [InlineData("""{"code":null,"msg":null,"errorMsg":"b"}""", 0, "b")]
    [InlineData("""{"code":" -12 ","msg":"a","errorMsg":"b"}""", -12, "a")]
    [InlineData("""{"code":2147483647,"msg":5}""", int.MaxValue, "5")]
    [InlineData("""{"code":2147483648}""", -1, null)]
    [InlineData("""{"code":"abc"}""", -1, null)]
    [InlineData("""{"code":0.5}""", -1, null)]
    [InlineData("{\"code\":3,\"msg\":\"\u0001\"}", 3, "\u0001")]
    public void A_reply_tells_its_code_and_message(string json, int code, string? message)
    {
        var result = new CommandResult(json);
        Assert.Equal((code, message, code == 0, json), (result.Code, result.ErrorMsg, result.Success, result.RawData));
        Assert.Equal(code == 0 ? "Success : True" : $"Code : {code} ErrorMsg : {message}", result.ToString());
    }

    [Fact]
    public void A_text_that_is_no_object_is_a_failure() => Launch.Run(app =>
    {
        Assert.Equal("Code : -1 ErrorMsg : parse json error", new CommandResult("[1]").ToString());
        Assert.Equal(["Json Parse Result is Null : [1]"], app.TakeErrors());
    });

    [Fact]
    public void Only_a_success_reaches_the_success_continuation() => Launch.Run(app =>
    {
        List<string> calls = [];
        // A null result, a failure and a success: the success continuation skips the first two,
        // the other one runs for all three.
        foreach (var result in new CommandResult?[] { null, new(3, "no"), new() })
        {
            Task.FromResult(result).OnCommandSuccess(success => calls.Add($"success {success.Code}"));
            Task.FromResult(result).OnCommandComplete(any => calls.Add($"complete {any?.Code}"));
        }

        Assert.Equal(["complete ", "complete 3", "success 0", "complete 0"], calls);
    });

    [Fact]
    public void Time_stamps_count_whole_seconds()
    {
        var oneOClock = DateTime.UnixEpoch.AddHours(1);
        Assert.Equal(oneOClock.ToLocalTime(), DateTimeEngine.ToDateTime(3600, Unit.Second));
        Assert.Equal(oneOClock.ToLocalTime(), DateTimeEngine.ToDateTime(3_600_000));
        // The result is in milliseconds, but the half second is dropped: 3,600,500 becomes
        // 3,600,000.
        Assert.Equal(3_600_000, oneOClock.AddMilliseconds(500).ToLocalTime().ToUnixTimeStamp());
    }
}
