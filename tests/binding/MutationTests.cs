/*
 * Damages a stored page in many ways and checks that each copy is either refused with an
 * AssetException naming the file, or runs without an unclear exception in the log. Load decides
 * between the two, and Use operates an accepted page and then destroys it. The undamaged page goes
 * through the same path first, to prove that Use really reaches the model. Two theories pin the
 * wording of complaints, raised at load time or reported while running.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Tresk.Binding.Tests;

/// <summary>A damaged page is refused when it is loaded, or else it runs and says clearly what is wrong.</summary>
public class MutationTests
{
    private const string FileName = "Page.template.json";

    /// <summary>
    /// Each entry must itself be valid JSON, since Swaps parses it. 1e-44 is below the normal range
    /// of a float, and 1e999 is beyond that of a double.
    /// </summary>
    private static readonly string[] OddValues =
    [
        "null", "true", "0", "-1", "7", "2147483647", "2147483646", "-2147483648", "3e38", "-3e38", "1e-44", "1e999",
        "\"NaN\"", "\"Infinity\"", "\"\"", "\"/{9}.$\"", "\"#0\"", "[]", "[null]", "{}", "[{}]",
    ];

    [Fact]
    public void No_mutation_crashes_a_page() => Launch.Run(app =>
    {
        var sprite = new Sprite(new PixelTexture(16, 16), new Vector4(4, 4, 4, 4));
        GuiImageBinding.SpriteLoader = (_, _) => sprite;
        var page = WholePage();
        var model = Use(app, Load(BytesOf(page))!);
        Assert.Empty(app.TakeErrors());
        Assert.Equal((1, true, 10f), (model.Calls.Count, model.ReadyProperty.Value, MathF.Round(model.FuelProperty.Value)));

        List<Exception> unclear = [];
        // Collects logged exceptions of other types only; subclasses of the two named here, such
        // as ObjectDisposedException, pass as well. Entries without an exception are ignored.
        Log.Written += entry =>
        {
            if (entry.Exception is { } error and not (InvalidOperationException or FormatException))
                unclear.Add(error);
        };
        var changedBytes = Mutations.Of(BytesOf(page), 400).Select((file, i) => ($"mutant {i}", file));
        foreach (var (change, file) in changedBytes.Concat(Swaps(page)))
        {
            if (Load(file) is { } template)
                Use(app, template);

            // A mutant may report errors, so they are dropped here. Checking inside the loop ties
            // an unclear exception to the change that caused it.
            app.TakeErrors();
            Assert.True(unclear.Count == 0, $"{change}: {unclear.FirstOrDefault()}");
        }
    });

    [Theory]
    [InlineData(""" "GuiMultiTextBinding", "Paths": null """, "Paths: expected a list")]
    [InlineData(""" "GuiOnClickParamsBinding", "Params": [{}, null] """, "Params[1]: expected an object")]
    [InlineData(""" "LineLayout", "Axis": 7 """, "Axis: A line runs horizontally or vertically")]
    public void A_field_that_could_not_work_is_refused_by_name(string component, string complaint) => Launch.Run(app =>
    {
        var error = Assert.Throws<AssetException>(() => new Screen(app, $$"""{ "type": {{component}} }"""));
        Assert.Contains(complaint, error.Message);
    });

    /// <summary>
    /// These settings load without complaint and fail only when the list starts, so the message is
    /// in the error log. "#self" is the id of the element that holds the list, hence not below it.
    /// </summary>
    [Theory]
    [InlineData(""" "InitialCount": 2147483647 """, "cannot keep 2147483647 elements")]
    [InlineData(""" "Children": [null] """, "not an object below it")]
    [InlineData(""" "Children": ["#self"] """, "not an object below it")]
    public void A_recycling_list_that_could_not_work_says_why(string setting, string complaint) => Launch.Run(app =>
    {
        _ = new Screen(
            app, $$"""{ "type": "ScrollView" }, { "type": "GuiLoopItemWrapper", "Template": "Hangar/Row", {{setting}} }""");
        Assert.Contains(complaint, Assert.Single(app.TakeErrors()));
    });

    /// <summary>The page with every stored field spelt out, so that those left at their defaults are hit too.</summary>
    private static JsonNode WholePage() => JsonNode.Parse(
        AssetSerializer.Store(BuiltinResources.Load<Template>("Hangar/Page")!.Root, BuiltinResources.Source))!;

    /// <summary>Each value in turn, replaced by an odd one.</summary>
    private static IEnumerable<(string Change, byte[] File)> Swaps(JsonNode page)
    {
        // The fixed seed repeats the same choice of odd values on each run, so a failure can be
        // reproduced.
        var random = new Random(20260101);
        int count = Below(page).Count();
        for (int place = 0; place < count; place++)
        {
            var mutant = page.DeepClone();
            var value = Below(mutant).ElementAt(place);
            // The path has to be read before the replacement, which detaches the value from its
            // parent.
            string path = value.GetPath(), odd = OddValues[random.Next(OddValues.Length)];
            value.ReplaceWith(JsonNode.Parse(odd));
            yield return ($"{path} = {odd}", BytesOf(mutant));
        }
    }

    /// <summary>
    /// Walks depth first, with each node ahead of its own descendants: {"a":[1,null],"b":2} yields
    /// the array, 1, then 2. JSON nulls are null references, which OfType drops. The root is left
    /// out, so each result has a parent in which it can be replaced.
    /// </summary>
    private static IEnumerable<JsonNode> Below(JsonNode node)
    {
        var children = node is JsonObject members ? members.Select(member => member.Value) : node as JsonArray ?? [];
        return children.OfType<JsonNode>().SelectMany(child => Below(child).Prepend(child));
    }

    private static byte[] BytesOf(JsonNode page) => Encoding.UTF8.GetBytes(page.ToJsonString());

    private static Template? Load(byte[] file)
    {
        try
        {
            return (Template)AssetSerializer.Load(new(FileName, file));
        }
        catch (AssetException error)
        {
            Assert.StartsWith(FileName, error.Message);
            return null;
        }
    }

    /// <summary>Shows a copy, operates everything on it and changes its model.</summary>
    private static Hangar Use(TestApp app, Template template)
    {
        var (page, model) = (template.Copy(), Hangar.Fleet(6));
        // A mutant may have lost its model view; it is then operated without a model.
        page.Get<ModelView>()?.Context = model;

        // Long enough for a button to accept its first click.
        app.Advance(0.75);
        // The array is a snapshot, as the input sent below may add or remove children during the
        // loop.
        foreach (var element in page.Node.Children.OfType<RectNode>().ToArray())
        {
            var point = element.Center();
            app.Host.Send(new(HostEventKind.PointerDown, point));
            app.Host.Send(new(HostEventKind.PointerUp, point));
            app.Host.Send(new(HostEventKind.TextTyped, Text: "7"));
            app.Host.Send(new(HostEventKind.Scrolled, point, new(0, -2)));
        }
        app.Step();
        model.GoldProperty.SetValue(0);
        model.Planes.Remove(1);
        model.Planes.Add(new());
        app.Step();
        page.DestroyNow();
        return model;
    }
}
