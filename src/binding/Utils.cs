using System.Globalization;

namespace UIBinding;

public static class Utils
{
    /// <summary>The nearest <typeparamref name="T"/> strictly above a node.</summary>
    public static T? GetParentComponent<T>(SceneNode transform) where T : class =>
        transform.Parent?.Owner.FindInParents<T>();

    /// <summary>
    /// Reads "x,y" or "(x,y)". A part that is no number gives 0; another count of parts, the zero vector.
    /// </summary>
    public static Vector2 StrToVector2(string? str) => ParseVector(str) is [var x, var y] ? new(x, y) : default;

    /// <summary>As <see cref="StrToVector2"/>, with three parts.</summary>
    public static Vector3 StrToVector3(string? str) => ParseVector(str) is [var x, var y, var z] ? new(x, y, z) : default;

    /// <summary>As <see cref="StrToVector2"/>, with four parts.</summary>
    public static Vector4 StrToVector4(string? str) =>
        ParseVector(str) is [var x, var y, var z, var w] ? new(x, y, z, w) : default;

    /// <summary>An object's place in the scene, for error messages.</summary>
    internal static string GetDisplayHierarchy(SceneNode? transform)
    {
        if (!transform.IsAlive())
            return "null";
        return transform.Parent is { } parent ? $"{GetDisplayHierarchy(parent)}\\{transform.Name}" : transform.Name;
    }

    /// <summary>True for a component of a template, as opposed to one in the running scene.</summary>
    internal static bool IsBeingAuthored(SceneComponent component) =>
        !component.Owner.IsActiveInHierarchy && !Scene.Roots.Contains(component.Node.Root);

    private static float[] ParseVector(string? text)
    {
        if (text is ['(', .., ')'])
            text = text.Trim('(', ')');
        return Array.ConvertAll(text?.Split(',') ?? [], ParseOrZero);
    }

    private static float ParseOrZero(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number : 0;
}
