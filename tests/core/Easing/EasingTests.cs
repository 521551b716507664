/*
 * Checks the easing functions, through the Easing dispatcher or directly, at known points, at both
 * ends and beyond the end.
 */
using static EasingUtils;

namespace Tresk.Core.Tests;

public class EasingTests
{
    [Theory]
    [InlineData("Quad", 0.09, 0.51, 0.18), InlineData("Cubic", 0.027, 0.657, 0.108)]
    [InlineData("Quart", 0.0081, 0.7599, 0.0648), InlineData("Quint", 0.00243, 0.83193, 0.03888)]
    [InlineData("Sine", 0.10899, 0.45399, 0.20611), InlineData("Expo", 0.00781, 0.875, 0.03125)]
    [InlineData("Circ", 0.04606, 0.71414, 0.1), InlineData("Bounce", 0.06938, 0.68063, 0.045)]
    [InlineData("Back", -0.0802, 0.90713, -0.07883), InlineData("Elastic", -0.00391, 0.875, -0.015625)]
    public void Each_family_passes_through_its_known_points(string family, double easeIn, double easeOut, double inOut)
    {
        Assert.Equal(easeIn, At("In", 0.3f), 0.00002);
        Assert.Equal(easeOut, At("Out", 0.3f), 0.00002);
        Assert.Equal(inOut, At("InOut", 0.3f), 0.00002);
        // The in-out curves are point-symmetric about the middle: Quad gives 0.18 at 0.3 and so
        // 0.82 at 0.7.
        Assert.Equal(1 - inOut, At("InOut", 0.7f), 0.00002);

        // Easing from 2 to 6 and scaling back also exercises the start and range arguments.
        float At(string kind, float t) => (Easing(2, 6, t, Enum.Parse<EaseType>($"ease{kind}{family}")) - 2) / 4;
    }

    [Fact]
    public void Every_curve_joins_its_ends_though_the_exponential_ones_only_nearly() => Assert.All(Enum.GetValues<EaseType>(), type =>
    {
        // The exponential curves miss an end by 2 to the power -10 of the range: 3 * 0.00098 =
        // 0.0029.
        double tolerance = type.ToString().EndsWith("Expo") ? 0.003 : 0.00001;
        Assert.Equal(2, Easing(2, 5, 0, type), tolerance);
        Assert.Equal(5, Easing(2, 5, 1, type), tolerance);
    });

    [Fact]
    public void Only_linear_and_spring_stop_at_the_end_and_angles_take_the_short_way()
    {
        // An undefined type acts as linear and stops at 10, while the quadratic runs on to 1.5 *
        // 1.5 * 10 = 22.5.
        Assert.Equal((10, 10, 22.5f), (Easing(0, 10, 1.5f, (EaseType)99), spring(0, 10, 2), easeInQuad(0, 10, 1.5f)));
        // 350 to 10 is a turn of +20, so halfway is 360, not wrapped to 0.
        Assert.Equal((360, 0, 90), (clerp(350, 10, 0.5f), clerp(10, 350, 0.5f), clerp(0, 180, 0.5f)));
        Assert.Equal(0.5946, punch(1, 0.075f), 0.0001);
    }
}
