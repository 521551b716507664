namespace Tresk.Engine.UI;

/// <summary>Under a canvas, world space is the screen in pixels.</summary>
public static class RectNodeExtensions
{
    public static Rect ScreenRect(this RectNode node)
    {
        var toWorld = node.LocalToWorld;
        Vector2 a = (Vector2)toWorld.MapPoint(node.Rect.Min), b = (Vector2)toWorld.MapPoint(node.Rect.Max);
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static Vector2 ScreenToLocal(this SceneNode node, Vector2 screenPoint) => (Vector2)node.WorldToLocal.MapPoint(screenPoint);
}
