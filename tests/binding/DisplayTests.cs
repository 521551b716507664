/*
 * Checks the bindings that show model values on an element, along with those that poll an element
 * and write back. A test builds a small template from its row's text, with a Hangar as the model,
 * and compares what the element shows. Show puts the components that can be read on one element,
 * and Describe turns the requested aspects into one string. Changes arriving by event are checked
 * at once, while polled ones need app.Step first.
 */
namespace Tresk.Binding.Tests;

public class DisplayTests
{
    /// <summary>
    /// Rows rest on Hangar's starting values. Gold is 3, so it lies between 2 and 4 but not between
    /// 1 and 3: the upper bound is excluded. Ready is false, which counts as 0 and exceeds -1. Bit
    /// 33 of the short Seats wraps to bit 1, which is set in 2. Paint is a colour that cannot be
    /// compared with a number, so DefaultValue decides.
    /// </summary>
    [Theory]
    [InlineData("Gold", """ "Between", "ReferenceMin": 2, "ReferenceMax": 4 """, true)]
    [InlineData("Gold", """ "Between", "ReferenceMin": 1, "ReferenceMax": 3 """, false)]
    [InlineData("Seats", """ "EqualToReference", "Reference": 2 """, true)]
    [InlineData("Fuel", """ "LessThanReference", "Reference": 15 """, false)]
    [InlineData("Ready", """ "GreaterThanReference", "Reference": -1 """, true)]
    [InlineData("Mask", """ "BitTrue", "Reference": 31 """, true)]
    [InlineData("Mask", """ "BitTrue", "Reference": 0 """, false)]
    [InlineData("Seats", """ "BitTrue", "Reference": 33 """, true)]
    [InlineData("Mask", """ "IsEven" """, false)]
    [InlineData("Name", """ "EqualToString", "StringReference": "Hawk" """, true)]
    [InlineData("Name", """ "IsEmpty", "Invert": true """, true)]
    [InlineData("Paint", """ "GreaterThanReference", "DefaultValue": true """, true)]
    public void A_test_turns_a_value_into_yes_or_no(string path, string check, bool expected) => Launch.Run(app =>
    {
        // The L matters: 1 << 31 as an int would be negative, whereas this is 2,147,483,648, with
        // only bit 31 set.
        var model = new Hangar { MaskProperty = { Value = 1L << 31 } };
        // The check is pasted in without quotes, so a row can bring further settings after the
        // check's name.
        var screen = new Screen(
            app, $$"""{ "type": "UIBinding.ActiveBinding", "Path": "{{path}}", "CheckType": {{check}} }""", "", model);
        Assert.Equal(expected, screen.Element.Owner.IsActive);
    });

    /// <summary>
    /// Ready starts false, so the first value shows the binding's initial state and the second its
    /// answer to a change. A position not given in the template is zero, as the last two rows show
    /// from both sides.
    /// </summary>
    [Theory]
    [InlineData(""" "UIBinding.ActiveBinding" """, "active", "False", "True")]
    [InlineData(""" "GuiVisibleBinding", "Graphic": "#self" """, "visible", "False", "True")]
    [InlineData(""" "GuiActiveAlphaBinding", "CanvasGroup": "#self", "ActiveAlpha": 0.5 """, "alpha", "0", "0.5")]
    [InlineData(""" "GuiActiveColorBinding", "ActiveColor": "#000" """, "red", "1", "0")]
    [InlineData(""" "GuiButtonColorInteractableBinding", "DeactiveColor": "#000" """, "red usable", "0 False", "1 True")]
    [InlineData(""" "GuiInteractableBinding" """, "usable", "False", "True")]
    [InlineData(""" "GuiActiveAnchorPositionBinding", "ActivePosition": [5, 0] """, "x", "0", "5")]
    [InlineData(""" "UIBinding.ActivePositionBinding", "DeactivePosition": [7, 0, 0] """, "x", "7", "0")]
    public void A_switch_goes_both_ways(string view, string aspects, string off, string on) => Launch.Run(app =>
    {
        var screen = Show(app, view + """, "Path": "Ready" """);
        Assert.Equal(off, Describe(screen, aspects));
        screen.Model.ReadyProperty.SetValue(true);
        Assert.Equal(on, Describe(screen, aspects));
    });

    /// <summary>
    /// Gold is 3, past the end of the two-item lists, and selects the last item; the path Missing
    /// selects the first. Fuel's 15 is limited to an alpha of 1. Scale comes before offset: a Place
    /// of 1 becomes 1 * 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(""" "GuiColorBinding", "Path": "Paint" """, "red green", "1 0")]
    [InlineData(""" "GuiIndexActiveColorBinding", "Path": "Gold", "Colors": ["#f00", "#0f0"] """, "red green", "0 1")]
    [InlineData(""" "GuiIndexActiveColorBinding", "Path": "Missing", "Colors": ["#f00", "#0f0"] """, "red green", "1 0")]
    [InlineData(""" "GuiGraphicAlphaBinding", "Path": "Mask" """, "red opacity", "1 0")]
    [InlineData(""" "GuiCanvasGroupAlphaBinding", "Path": "Mask" """, "alpha", "0")]
    [InlineData(""" "GuiCanvasGroupAlphaBinding", "Path": "Fuel" """, "alpha", "1")]
    [InlineData(""" "UIBinding.IndexActivePositionBinding", "Path": "Gold", "Positions": [[1, 0, 0], [2, 0, 0]] """, "x", "2")]
    [InlineData(""" "UIBinding.LocalPositionBinding", "Path": "Place", "Scale": [2, 2, 2], "Offset": [1, 0, 0] """, "x", "3")]
    [InlineData(""" "UIBinding.ScaleBinding", "Path": "Place", "Scale": [4, 1, 1] """, "scale", "4")]
    [InlineData(""" "UIBinding.RotationBinding", "Path": "Place" """, "roll", "1")]
    [InlineData(""" "UIBinding.LocalRotationBinding", "Path": "Place" """, "roll", "1")]
    [InlineData(""" "RectTransformSizeBinding", "Path": "Place" """, "width", "1")]
    public void A_view_shows_its_value(string view, string aspects, string expected) =>
        Launch.Run(app => Assert.Equal(expected, Describe(Show(app, view), aspects)));

    /// <summary>
    /// Scale and offset apply only on the way to the view: a model of 1 shows at 3 and one of 4 at
    /// 9, but a view moved to 5 stores 5, not 2. With TakeFromView the model starts from the view's
    /// 0. A one-way binding leaves the other side as it was.
    /// </summary>
    [Theory]
    [InlineData("TwoWay", "TakeFromModel", 3, 1, 5, 9), InlineData("TwoWay", "TakeFromView", 0, 0, 5, 9)]
    [InlineData("ModelToViewOnly", "TakeFromModel", 3, 1, 1, 9), InlineData("ViewToModelOnly", "TakeFromModel", 0, 1, 5, 5)]
    public void Polling_follows_its_direction(
        string direction, string initial, float viewAtStart, float modelAtStart, float modelAfterMove, float viewAfterWrite) =>
        Launch.Run(app =>
        {
            var screen = Show(app, $"""
                "UIBinding.PositionBinding", "Path": "Place", "Space": "Self", "Scale": [2, 2, 2], "Offset": [1, 0, 0],
                "Direction": "{direction}", "InitialValue": "{initial}"
                """);
            var (node, place) = (screen.Element, screen.Model.PlaceProperty);
            app.Step();
            Assert.Equal((viewAtStart, modelAtStart), (node.LocalPosition.X, place.Value.X));

            node.LocalPosition = new(5, 0, 0);
            app.Step();
            Assert.Equal((5f, modelAfterMove), (node.LocalPosition.X, place.Value.X));

            place.SetValue(new(4, 0, 0));
            app.Step();
            // The model still holds 4 although the view may stand at 9, so the binding does not
            // take its own write for a move of the view.
            Assert.Equal((viewAfterWrite, 4f), (node.LocalPosition.X, place.Value.X));
        });

    /// <summary>
    /// Gold is the lower bound, so Fuel stands at (15 - 3) / (51 - 3) = 0.25. Horizontally the
    /// right anchor moves to that share. With Vertival the bottom anchor comes down from the top,
    /// to 1 - 0.25 = 0.75, and reaches 0 when full.
    /// </summary>
    [Theory]
    [InlineData(""" "FillAmountProgressBar" """, "fill", "0.25", "1")]
    [InlineData(""" "AnchorProgressBar" """, "right bottom", "0.25 0.5", "1 0.5")]
    [InlineData(""" "AnchorProgressBar", "Direction": "Vertival" """, "right bottom", "0.5 0.75", "0.5 0")]
    public void A_bar_follows_its_bounds_and_moves_without_allocating(
        string bar, string aspects, string quarter, string full) =>
        Launch.Run(app =>
        {
            var screen = Show(app, $$"""
                {{bar}} }, { "type": "UIBinding.ScaleBinding", "Path": "Place", "Direction": "TwoWay" },
                { "type": "UIBinding.ProgressBarBinding", "Path": "Fuel", "MinPath": "Gold", "Max": 51,
                  "ProgressBar": "#self", "NeedDispatchToMainThread": true
                """);
            Assert.Equal(quarter, Describe(screen, aspects));
            // The lower bound now exceeds the upper one of 51, and the bar shows full. No frame is
            // needed, since a change made on the main thread is applied directly.
            screen.Model.GoldProperty.SetValue(52);
            Assert.Equal(full, Describe(screen, aspects));

            // Puts the bounds in order again, so the bar really moves while it is measured: 15 /
            // 51 is far from either end.
            screen.Model.GoldProperty.SetValue(0);
            Assert.Equal(0, Allocations.Of(() =>
            {
                // Adding to the value makes each run a real change. The frame that follows also
                // polls the two-way scale binding, so its cost is measured as well.
                screen.Model.FuelProperty.SetValue(screen.Model.FuelProperty.Value + 0.1f);
                app.Step();
            }));
        });

    /// <summary>
    /// The view's text must begin with a quoted type name. It may also close its object and open
    /// further components, as the bar test does.
    /// </summary>
    private static Screen Show(TestApp app, string view) => new(app, $$"""
        { "type": "Image", "Kind": "Filled" }, { "type": "Button" }, { "type": "CanvasGroup" }, { "type": {{view}} }
        """);

    /// <summary>
    /// Values are joined by spaces in the order asked for, so "red green" on a red image gives "1
    /// 0". The cast on the first arm gives arms of different types a common one. An unknown aspect
    /// throws, so a misspelt row cannot pass.
    /// </summary>
    private static string Describe(Screen screen, string aspects) => string.Join(' ', aspects.Split(' ').Select(aspect => aspect switch
    {
        "active" => (object)screen.Element.Owner.IsActive,
        "visible" => screen.Get<Image>().Enabled,
        "usable" => screen.Get<Button>().Interactable,
        "alpha" => screen.Get<CanvasGroup>().Alpha,
        "red" => screen.Get<Image>().Color.R,
        "green" => screen.Get<Image>().Color.G,
        "opacity" => screen.Get<Image>().Color.A,
        "fill" => screen.Get<Image>().FillAmount,
        "x" => screen.Element.AnchoredPosition.X,
        "width" => screen.Element.SizeDelta.X,
        "scale" => screen.Element.LocalScale.X,
        "roll" => MathF.Round(screen.Element.LocalEulerAngles.Z, 2),
        "right" => screen.Element.AnchorMax.X,
        "bottom" => screen.Element.AnchorMin.Y,
        _ => throw new ArgumentException(aspect),
    }));
}
