/*
 * Checks that scene trees and data assets survive loading, copying and storing, and that bad JSON
 * is refused with the file and field at fault. The good cases read one tree, Convoy, whose two
 * Cargo components refer to each other. The bad cases go through AssertRefused, which first looks
 * the types up on another thread, then loads, and finally checks that no scene object is left
 * behind.
 */
using System.Text;

namespace Tresk.Engine.Tests;

public class SerializerTests
{
    /// <summary>
    /// Picks values that a careless reader would spoil: Serial is 2^53 + 1, which a double cannot
    /// hold, and Weight is an infinity, which JSON can only write as a string. "#rear" is used
    /// before the object with that id appears, so references can be resolved only once the whole
    /// tree has been read.
    /// </summary>
    private const string Convoy = """
        { "name": "convoy", "Layer": 5, "rect": { "SizeDelta": [100, 50] },
          "components": [{
            "type": "Tresk.Engine.Tests.Cargo", "id": "lead", "Enabled": false,
            "Count": 255, "Weight": "-Infinity", "Label": "\"飞\"\n", "Day": "Friday", "Tint": "#F008",
            "Crate": { "_packed": "a+b" }, "Crates": [{ "_packed": "c" }], "Serial": 9007199254740993,
            "Other": "#rear", "Place": "#rear", "Waybill": "builtin:Bill" }],
          "children": [{
            "name": "rear", "id": "rear", "active": false,
            "rect": { "OffsetMin": [1, 2], "OffsetMax": [-3, -4], "AnchorMin": [0, 0], "AnchorMax": [1, 1],
                      "Pivot": [0, 1], "LocalPosition": [0, 0, 7], "LocalEulerAngles": [0, 0, 30] },
            "components": [{ "type": "Tresk.Engine.Tests.Cargo", "Other": "#lead" }] }] }
        """;

    [Theory, InlineData("loaded"), InlineData("prepared"), InlineData("copied"), InlineData("stored")]
    public void A_tree_keeps_its_values_and_its_references(string how) => Launch.Run(app =>
    {
        app.AddResource("Bill.asset.json", """{ "type": "Tresk.Engine.Tests.Waybill" }""");
        // Runs alongside the load below on purpose, so that looking types up and loading overlap.
        // Waiting afterwards also brings out any exception the task threw.
        var preparing = how == "prepared" ? Task.Run(() => Prepare(Convoy)) : Task.CompletedTask;
        var loaded = TestApp.Template(Convoy).Root;
        preparing.Wait();
        var root = how switch
        {
            "copied" => loaded.Copy(),
            "stored" => TestApp.Template(AssetSerializer.Store(loaded)).Root,
            _ => loaded,
        };

        var lead = root.Get<Cargo>()!;
        Assert.Equal((255, float.NegativeInfinity, "\"飞\"\n"), (lead.Count, lead.Weight, lead.Label));
        Assert.Equal((DayOfWeek.Friday, 9007199254740993, 5), (lead.Day, lead.Serial, root.Layer));
        Assert.Equal(new Color32(255, 0, 0, 0x88), (Color32)lead.Tint);
        Assert.Equal(["a", "b", "c"], lead.Crate.Items.Concat(lead.Crates.Single().Items));
        // An asset is shared: copying or storing the tree must lead back to the same instance.
        Assert.Same(BuiltinResources.Load<Waybill>("Bill"), lead.Waybill);

        var rear = (RectNode)root.Node.FindChild("rear")!;
        Assert.Same(rear, lead.Place);
        Assert.Same(rear.Get<Cargo>(), lead.Other);
        Assert.Same(lead, lead.Other!.Other);
        Assert.False(lead.Enabled || rear.Owner.IsActive);
        // The root is 100 by 50 and the child stretches over it, so the offsets leave 100 - 1 - 3
        // = 96 by 50 - 2 - 4 = 44. With the pivot at the top left, the rectangle reaches from 0
        // down to -44.
        Assert.Equal(new(0, -44, 96, 44), rear.Rect);
        // Measured from the middle of the root, the left edge is at -50 + 1 = -49 and the top at
        // 25 - 4 = 21. The offsets thus decide x and y over the stored LocalPosition, which
        // supplies only the depth of 7.
        Near.Equal(new(-49, 21, 7), rear.LocalPosition);
        Near.Equal(new(0, 0, 30), rear.LocalEulerAngles);
    });

    [Fact]
    public void A_copy_has_its_own_records_and_shares_what_lies_outside_its_tree() => Launch.Run(_ =>
    {
        var cargo = new SceneObject("a").Add<Cargo>();
        (cargo.Place, cargo.Scratch) = (new SceneObject("outside").Node, 1);
        cargo.Crates.Add(new() { Items = ["fresh"] });

        var copy = cargo.Owner.Copy().Get<Cargo>()!;
        // Emptied after the copy was made, so a shared Crate would show up as an empty list there.
        cargo.Crates[0].Items = [];

        Assert.Equal(["fresh"], copy.Crates[0].Items);
        // The outside node stays the same reference, while Scratch, being marked as not
        // serialized, starts again at 0.
        Assert.Equal((cargo.Place, 0), (copy.Place, copy.Scratch));
    });

    [Fact]
    public void What_could_not_be_loaded_again_is_not_stored() => Launch.Run(_ =>
    {
        var cargo = new SceneObject("a").Add<Cargo>();
        string Refusal() => Assert.Throws<InvalidOperationException>(() => AssetSerializer.Store(cargo.Owner)).Message;

        // A reference is stored as the id of an object in the same tree, and this node has no
        // place in it.
        cargo.Place = new SceneObject("outside").Node;
        Assert.Contains("outside", Refusal());

        // With the node destroyed, the first complaint is gone and the next refusal can only come
        // from the crate.
        cargo.Place.DestroyNow();
        // A record is stored without its type, so the field would load again as a plain Crate and
        // lose Degrees.
        cargo.Crate = new ColdCrate();
        Assert.Contains("ColdCrate", Refusal());
    });

    /// <summary>
    /// Covers an unknown or unstored member, a number out of range for its type (256 for a byte,
    /// 1e99 for a float), a lone surrogate, a record whose constructor throws and a reference that
    /// leads nowhere. The path has to reach into lists, as in Crates[1]._packed.
    /// </summary>
    [Theory]
    [InlineData(""" "Nope": 1 """, "Nope"), InlineData(""" "Scratch": 1 """, "Scratch")]
    [InlineData(""" "Count": 256 """, "Count"), InlineData(""" "Count": 1.5 """, "Count")]
    [InlineData(""" "Count": null """, "Count"), InlineData(""" "Weight": 1e99 """, "Weight")]
    [InlineData(""" "Label": 1 """, "Label"), InlineData(""" "Label": "\ud800" """, "Label")]
    [InlineData(""" "Day": "Someday" """, "Day"), InlineData(""" "Tint": "red" """, "Tint")]
    [InlineData(""" "Tint": [1, 1] """, "Tint"), InlineData(""" "Fragile": {} """, "Fragile")]
    [InlineData(""" "Other": "#nobody" """, "Other"), InlineData(""" "Waybill": "Missing" """, "Waybill")]
    [InlineData(""" "Crates": [{}, { "_packed": 1 }] """, "Crates[1]._packed")]
    public void A_bad_field_is_named(string member, string field) => AssertRefused(
        $$"""{ "children": [{ "components": [{ "type": "Tresk.Engine.Tests.Cargo", {{member}} }] }] }""",
        $"children[0].components[0].{field}: ");

    /// <summary>
    /// A repeated id is reported where it appears the second time. An empty complaint means that
    /// only the file name in front is checked.
    /// </summary>
    [Theory]
    [InlineData("{", ""), InlineData("[]", "expected an object"), InlineData("""{ "Layer": 32 }""", "Layer: ")]
    [InlineData("""{ "node": {}, "rect": {} }""", "node: ")]
    [InlineData("""{ "id": "a", "children": [{ "id": "a" }] }""", "children[0].id: ")]
    [InlineData("""{ "components": [{}] }""", "components[0]: ")]
    [InlineData("""{ "components": [{ "type": "RectNode" }] }""", "components[0]: ")]
    public void A_bad_tree_is_refused(string json, string complaint) => AssertRefused(json, complaint);

    /// <summary>
    /// The names include existing types that are not components, a base class, a framework class,
    /// and a real component with its assembly attached, which must be refused as well.
    /// </summary>
    [Theory]
    [InlineData("Tresk.Engine.Tests.Fragile"), InlineData("Tresk.Engine.Tests.Waybill"), InlineData("SceneComponent")]
    [InlineData("System.Diagnostics.Process"), InlineData("Tresk.Engine.Camera, Tresk.Engine")]
    public void Nothing_but_a_known_concrete_component_is_created(string type) =>
        AssertRefused($$"""{ "components": [{ "type": "{{type}}" }] }""", "components[0].type: ");

    /// <summary>
    /// Camera exists but is a component, not a data asset. In the second case, loading A needs A
    /// itself, which must end in an error instead of endless recursion.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "Camera" }""", "A.asset.json: type: ")]
    [InlineData("""{ "type": "Tresk.Engine.Tests.Waybill", "Next": "A" }""", "A.asset.json: it refers to itself")]
    public void A_bad_data_asset_is_refused(string json, string complaint) => Launch.Run(app =>
    {
        app.AddResource("A.asset.json", json);

        Assert.StartsWith(complaint, Assert.Throws<AssetException>(() => BuiltinResources.Load<Waybill>("A")).Message);
    });

    /// <summary>Looks the file's types up on another thread, as a start does before the main thread loads it.</summary>
    private static void Prepare(string json) =>
        AssetSerializer.Prepare(new AssetFile("Test.template.json", Encoding.UTF8.GetBytes(json)));

    private static void AssertRefused(string json, string complaint) => Launch.Run(_ =>
    {
        // Whatever the file holds, looking its types up first creates nothing and leaves the telling to the load.
        Task.Run(() => Prepare(json)).Wait();
        var error = Assert.Throws<AssetException>(() => TestApp.Template(json));

        Assert.StartsWith($"Test.template.json: {complaint}", error.Message);
        // Objects created before the error, such as the parents of a bad component, must be gone
        // again.
        Assert.Empty(Scene.Roots);
    });
}
