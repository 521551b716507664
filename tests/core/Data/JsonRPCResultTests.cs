/*
 * Checks how a result object derives its code, success flag and error message from JSON text or
 * constructor arguments, and how its members can be changed afterwards.
 */
namespace Tresk.Core.Tests;

public class JsonRPCResultTests
{
    [Theory]
    [InlineData("null", 0), InlineData("0", 0), InlineData("\"7\"", 7), InlineData("200.0", 200)]
    [InlineData("1.5", 400), InlineData("false", 400), InlineData("\"\"", 400), InlineData("4294967296", 400)]
    public void A_code_that_is_no_integer_is_a_failure(string code, int expected)
    {
        // A missing value counts as 0, which means success. 4294967296 is 2 to the power 32 and
        // would wrap to 0 if truncated, so it has to become 400.
        var result = new JsonRPCResult($$"""{"code": {{code}}}""");
        Assert.Equal((expected, expected == 0), (result.Code, result.Success));
    }

    [Theory]
    [InlineData("[1]"), InlineData("{"), InlineData(null)]
    public void A_text_that_is_no_object_is_a_logged_failure(string? json) => Launch.Run(app =>
    {
        var result = new JsonRPCResult(json);
        Assert.Equal((400, "parse json error", json), (result.Code, result.ErrorMsg, result.RawData));
        Assert.Equal([$"Json Parse Result is Null : {json}"], app.TakeErrors());
    });

    [Fact]
    public void The_code_is_read_once_while_the_members_stay_live()
    {
        var result = new JsonRPCResult(5, "x");
        // This first read fixes Code at 5; the later write to "code" shows in the serialized text
        // alone.
        Assert.Equal(5, result.Code);

        (result["code"], result["inner"]) = (9, new JsonRPCResult { ["a"] = 1 });

        Assert.Equal(5, result.Code);
        Assert.Equal("""{"code":9,"errorMsg":"x","inner":{"a":1}}""", result.ToString());
        Assert.True(new JsonRPCResult() is { Success: true, ErrorMsg: null });
    }
}
