/*
 * Checks the extension methods for scene nodes, boxes and objects: searching children, setting
 * single transform components, listing corners and describing things as text. The tests that
 * create scene objects run inside Launch.Run, while the corner test needs no app.
 */
namespace Tresk.Core.Tests;

public class SceneExtensionTests
{
    [Fact]
    public void Children_are_found_by_pattern_and_by_dotted_path() => Launch.Run(app =>
    {
        var root = new SceneObject("Root").Node;
        var left = new SceneObject("LeftArm", root).Node;
        var right = new SceneObject("RightArm", root).Node;
        var hand = new SceneObject("ArmEnd", right).Node;

        // The search covers direct children only: "ArmEnd" also contains "Arm" but is a
        // grandchild. For the same reason "End" finds nothing below.
        Assert.Equal([left, right], root.Find(new("Arm")));
        Assert.Null(root.FindFirst(new("End")));
        Assert.Same(hand, root.FindChildByPath("RightArm.ArmEnd"));
        Assert.Equal(@"Root\RightArm\ArmEnd", hand.GetDisplayHierarchy());
        Assert.Same(hand.Owner.GetOrAddComponent<Camera>(), hand.Owner.GetOrAddComponent<Camera>());
    });

    [Fact]
    public void A_node_is_placed_from_a_matrix_and_one_component_at_a_time() => Launch.Run(app =>
    {
        var parent = new SceneObject("parent").Node.PositionX(10);
        var node = new SceneObject("node", parent).Node;

        node.Matrix4x4(Matrix4.Placement(new(1, 2, 3), Quaternion.FromEuler(20, 30, 40), new(2, 3, 4)));
        // Each setter changes one component and returns the node for chaining; the others keep
        // what the matrix gave them. The parent stands at x = 10, so world x 1 is local -9.
        node.LocalPositionY(5).EulerAnglesY(50).LocalScaleX(1);

        Assert.Equal(
            "name:node(Tresk.Engine.SceneNode), position:(1.00, 5.00, 3.00), eulerAngles:(20.00, 50.00, 40.00), " +
            "localPosition:(-9.00, 5.00, 3.00), localEulerAngles:(20.00, 50.00, 40.00), localScale:(1.00, 3.00, 4.00)",
            node.ToStringExt());
    });

    /// <summary>
    /// The box spans 0 to 1, 0 to 2 and 0 to 3. Its largest corner comes first and its smallest
    /// second, and code that picks corners by index depends on this order.
    /// </summary>
    [Fact]
    public void Corners_come_in_a_fixed_order() => Assert.Equal(
        [new(1, 2, 3), new(0, 0, 0), new(1, 0, 0), new(0, 0, 3), new(1, 0, 3), new(0, 2, 3), new(1, 2, 0), new(0, 2, 0)],
        new Box(new(0.5f, 1, 1.5f), new(1, 2, 3)).GetCorner());

    [Fact]
    public void An_object_is_described_until_it_is_destroyed() => Launch.Run(app =>
    {
        var plane = new SceneObject("plane") { Layer = Layers.UI };
        var body = plane.Add<RigidBody>();
        Assert.EndsWith("activeSelf:True, tag:Untagged, layer:UI, isStatic:False, hideFlags:None", plane.ToStringExt());
        Assert.Contains("rotation:(0.00000, 0.00000, 0.00000, 1.00000) mass:1, ", body.ToStringExt());

        plane.DestroyNow();
        // The C# references are still set after destruction, yet the helpers answer "null" instead
        // of describing a dead object.
        Assert.Equal(("null", "null", "null"), (plane.ToStringExt(), body.ToStringExt(), plane.Node.GetDisplayHierarchy()));
    });
}
