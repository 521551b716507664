namespace Tresk.Engine.UI;

/// <summary>Under a canvas, world space is the screen in pixels.</summary>
public static class RectNodeExtensions
{
    public static Rect ScreenRect(this RectNode node) => node.ScreenBounds(node.Rect);

    /// <summary>
    /// The upright screen rectangle around an area of the node's own space, however the node is turned.
    /// </summary>
    public static Rect ScreenBounds(this SceneNode node, Rect area)
    {
        var toWorld = node.LocalToWorld;
        Vector2 min = (Vector2)toWorld.MapPoint(area.Min), max = min;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(area.X, area.YMax), area.Max, new(area.XMax, area.Y)])
        {
            var point = (Vector2)toWorld.MapPoint(corner);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    public static Vector2 ScreenToLocal(this SceneNode node, Vector2 screenPoint) =>
        (Vector2)node.WorldToLocal.MapPoint(screenPoint);
}
