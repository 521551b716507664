/*
 * Checks the text and colour of FPSCounter after a frozen frame and then a steady frame rate.
 */
using Tresk.Engine.UI;

namespace Tresk.Core.Tests;

public class FPSCounterTests
{
    [Theory]
    [InlineData(120, "99", true), InlineData(28, "28", true), InlineData(27.4, "27", false), InlineData(5, "05", false)]
    public void The_rate_shows_as_two_digits_even_after_time_stood_still(double rate, string shown, bool green) =>
        Launch.Run(app =>
        {
            var text = SceneObject.CreateRect("fps").Add<Text>();
            text.Owner.Add<FPSCounter>();
            Clock.TimeScale = 0;
            app.Step();
            Clock.TimeScale = 0.5f;

            // This runs about 1.5 real seconds, for example 42 frames at a rate of 28. The time
            // scale of 0.5 must not halve the number shown.
            app.Step((int)(rate * 1.5), 1 / rate);

            Assert.Equal((shown, green ? Color.Green : Color.Yellow), (text.Value, text.Color));
        });
}
