/*
 * Checks how nodes and rectangles get their place from their ancestors, and what stays fixed when
 * a parent is changed or resized. Expected values are worked out by hand from the local values set
 * before.
 */
namespace Tresk.Engine.Tests;

public class NodeTests
{
    [Fact]
    public void A_node_follows_its_ancestors_and_may_keep_its_place_under_a_new_one() => Launch.Run(_ =>
    {
        var top = new SceneObject("top").Node;
        var leaf = new SceneObject("leaf", new SceneObject("middle", top).Node).Node;
        leaf.LocalPosition = Vector3.Forward;
        Near.Equal(Vector3.Forward, leaf.LocalToWorld.MapPoint(Vector3.Zero));

        (top.Position, top.EulerAngles, top.LocalScale) = (Vector3.Up, new(0, 90, 0), Vector3.One * 2);
        // (0, 0, 1) doubles to (0, 0, 2), turns to (2, 0, 0) and moves up to (2, 1, 0).
        Near.Equal(new(2, 1, 0), leaf.LocalToWorld.MapPoint(Vector3.Zero));
        // A node under its own descendant would close a ring.
        Assert.Throws<InvalidOperationException>(() => top.SetParent(leaf));

        // The place in the world is kept, so the local values take over what the ancestors gave
        // before.
        leaf.SetParent(null);
        Near.Equal(new(2, 1, 0), leaf.LocalPosition);
        Near.Equal(new(0, 90, 0), leaf.LocalEulerAngles);
        Near.Equal(Vector3.One * 2, leaf.LocalScale);

        leaf.SetParent(top);
        Near.Equal(Vector3.Forward, leaf.LocalPosition);
        Near.Equal(Vector3.One, leaf.LocalScale);
    });

    [Fact]
    public void Rectangles_keep_their_margins_and_anchors_when_an_ancestor_is_resized() => Launch.Run(_ =>
    {
        var page = Rectangle(null);
        var panel = Rectangle(page);
        panel.Stretch();
        (panel.OffsetMin, panel.OffsetMax) = (new(10, 20), new(-30, -40));
        var badge = Rectangle(panel);
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        (badge.Size, badge.AnchoredPosition) = (new(8, 6), new(-1, -2));

        page.Size = new(400, 200);

        // The margins leave 400 - 10 - 30 = 360 by 200 - 20 - 40 = 140. The rectangle is told from
        // its pivot in the middle, hence the start at (-180, -70).
        Assert.Equal(new(-180, -70, 360, 140), panel.Rect);
        Assert.Equal(new(-8, -6, 8, 6), badge.Rect);
        // The page reaches from (-200, -100) to (200, 100), so the panel's upper right corner is
        // (170, 60), and the badge sits (-1, -2) from it.
        Near.Equal(new(169, 58, 0), badge.Position);

        badge.Position = new(170, 60, 3);
        // Setting the size keeps the panel's pivot at (-10, -10), so its corner comes to (40, 40)
        // and the badge follows. SizeDelta is the size less that of the stretched anchors: 100 -
        // 400 and 100 - 200.
        panel.Size = new(100, 100);
        Assert.Equal((Vector2.Zero, new Vector2(-300, -100)), (badge.AnchoredPosition, panel.SizeDelta));
        Near.Equal(new(40, 40, 3), badge.Position);
    });

    private static RectNode Rectangle(SceneNode? parent) => (RectNode)SceneObject.CreateRect("rect", parent).Node;
}
