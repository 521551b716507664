/*
 * Checks how LimitAttribute clamps numbers and how ShowAsEnumAttribute gets its list by calling a
 * named static method.
 */
namespace Tresk.Core.Tests;

public class AttributeTests
{
    /// <summary>
    /// With limits 8 and 2, a value of 5 is below the lower limit and gives 8, while 9 passes that
    /// test and is cut to 2. Without an upper limit, large values pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, null, -5, 0f, 0), InlineData(0f, null, int.MaxValue, (float)int.MaxValue, int.MaxValue)]
    [InlineData(1.5f, 10, 1, 1.5f, 1), InlineData(1.5f, 10, 11, 10f, 10)]
    [InlineData(8f, 2, 5, 8f, 8), InlineData(8f, 2, 9, 2f, 2)]
    public void Limits_clamp_with_the_lower_tested_first(float lower, int? upper, int value, float real, int whole)
    {
        var limit = upper is null ? new LimitAttribute(lower) : new LimitAttribute(lower, upper.Value);
        Assert.Equal((real, whole), (limit.LimitFloat(value), limit.LimitInteger(value)));
    }

    [Fact]
    public void A_pick_list_can_come_from_a_method() => Launch.Run(app =>
    {
        Assert.Equal(["jet"], new ShowAsEnumAttribute(typeof(Choices), nameof(Choices.Planes)).List!);
        // A missing method gives a null list and a logged error instead of an exception.
        Assert.Null(new ShowAsEnumAttribute(typeof(Choices), "Ships").List);
        Assert.Equal([$"NO SUCH METHOD Ships FOR {typeof(Choices).FullName}"], app.TakeErrors());
    });

    private static class Choices
    {
        public static string[] Planes() => ["jet"];
    }
}
