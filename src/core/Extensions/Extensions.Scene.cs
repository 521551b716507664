using System.Text.RegularExpressions;
using Tresk.Engine;

public static partial class Extensions
{
    /// <summary>The direct children whose name the expression matches anywhere.</summary>
    public static List<SceneNode> Find(this SceneNode transform, Regex regex) =>
        [.. transform.Children.Where(child => regex.IsMatch(child.Name))];

    /// <summary>The first direct child whose name the expression matches anywhere.</summary>
    public static SceneNode? FindFirst(this SceneNode transform, Regex regex) =>
        transform.Children.FirstOrDefault(child => regex.IsMatch(child.Name));

    /// <summary>The descendant at a path of names separated by "." or "/".</summary>
    public static SceneNode? FindChildByPath(this SceneNode selfTrans, string path) =>
        selfTrans.FindChild(path.Replace('.', '/'));

    /// <summary>The names from the root down to the node, separated by backslashes.</summary>
    public static string GetDisplayHierarchy(this SceneNode? transform) =>
        !transform.IsAlive() ? "null"
        : transform.Parent is null ? transform.Name
        : $@"{transform.Parent.GetDisplayHierarchy()}\{transform.Name}";

    public static T GetOrAddComponent<T>(this SceneObject obj) where T : SceneComponent => obj.Get<T>() ?? obj.Add<T>();

    /// <inheritdoc cref="GetCorner(Box, Vector3[])"/>
    public static Vector3[] GetCorner(this Box bounds)
    {
        var corners = new Vector3[8];
        bounds.GetCorner(corners);
        return corners;
    }

    /// <summary>
    /// The eight corners: the maximum, the bottom face from the minimum on, then the rest of the top face.
    /// </summary>
    public static void GetCorner(this Box bounds, Vector3[] corners)
    {
        Vector3 min = bounds.Min, max = bounds.Max, x = new(bounds.Size.X, 0, 0), z = new(0, 0, bounds.Size.Z);
        ReadOnlySpan<Vector3> all = [max, min, min + x, min + z, min + x + z, max - x, max - z, max - x - z];
        all.CopyTo(corners);
    }
}
