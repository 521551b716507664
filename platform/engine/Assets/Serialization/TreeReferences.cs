namespace Tresk.Engine;

internal static class TreeReferences
{
    /// <summary>
    /// What a reference to an object or component means to a field of this type: the target itself, or the first
    /// fitting component on it.
    /// </summary>
    public static object? Select(EngineObject target, Type type) => type.IsInstanceOfType(target)
        ? target
        : (target as SceneObject)?.Components.FirstOrDefault(type.IsInstanceOfType);
}
