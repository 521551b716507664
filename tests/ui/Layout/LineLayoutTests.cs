/*
 * Checks where line layouts place their children and how a fitted layout takes its size from them.
 * Children are created with a size, and a step then runs the layout, so rectangles are read only
 * after it. Positions count from the bottom left.
 */
namespace Tresk.Engine.UI.Tests;

public class LineLayoutTests
{
    /// <summary>
    /// The padding is left 1, bottom 2, right 3, top 4. The line is 20 + 10 + 40 = 70 long, as the
    /// inactive child takes neither room nor spacing. Aligned to the right it starts at 200 - 3 -
    /// 70 = 127.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, Alignment.UpperLeft, 1, 76, 31, 56)]
    [InlineData(Axis.Horizontal, Alignment.LowerRight, 127, 2, 157, 2)]
    [InlineData(Axis.Vertical, Alignment.MiddleCenter, 89, 64, 79, 14)]
    public void Children_line_up_inside_the_padding(Axis axis, Alignment align, int x1, int y1, int x2, int y2) =>
        Launch.Run(app =>
        {
            var line = Build.Canvas().Child<LineLayout>(0, 0, 200, 100);
            (line.Axis, line.Alignment, line.Spacing, line.Padding) = (axis, align, 10, new(1, 2, 3, 4));
            var first = line.Child<Image>(0, 0, 20, 20);
            line.Child<Image>(0, 0, 50, 50).Owner.IsActive = false;
            var second = line.Child<Image>(0, 0, 40, 40);
            app.Step();

            Assert.Equal(new Rect(x1, y1, 20, 20), first.ScreenRect);
            Assert.Equal(new Rect(x2, y2, 40, 40), second.ScreenRect);
        });

    [Fact]
    public void A_fitted_column_follows_its_nested_content_within_the_frame() => Launch.Run(app =>
    {
        var column = Build.Canvas().Child<LineLayout>(0, 0, 200, 0);
        (column.Axis, column.FitContent, column.FillAcross, column.Spacing) = (Axis.Vertical, true, true, 5);
        var header = column.Child<Image>(0, 0, 10, 30);
        var row = column.Child<LineLayout>(0, 0, 0, 0);
        var cell = row.Child<Image>(0, 0, 10, 40);
        app.Step();
        // The column is 30 + 5 + 40 = 75 high, so the header starts at 45; it is stretched from 10
        // to 200 wide.
        Assert.Equal(new Rect(0, 45, 200, 30), header.ScreenRect);

        cell.RectNode.SizeDelta = new(10, 60);
        header.Owner.Destroy();
        app.Step();
        Assert.Equal(new Rect(0, 0, 200, 60), column.ScreenRect);
        Assert.Equal(new Rect(0, 0, 10, 60), cell.ScreenRect);
    });
}
