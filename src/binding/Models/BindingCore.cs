/*
 * Resolves a dotted path in two stages. WalkToLastName steps from model to model until one name is
 * left, and the caller then looks that name up on the model reached, as a value, a command or an
 * item list. Values and the other two kinds differ in the member lookup used for the steps
 * between. A path that leads nowhere gives null.
 */
using System.Reflection;

namespace UIBinding;

/// <summary>Walks a dotted path from a model to the value, command or item list that it names.</summary>
internal static class BindingCore
{
    public const char PropertySeparator = '.';

    public delegate T? Converter<out T>(IContext node, string path);

    /// <summary>The value at a path; <paramref name="processedPath"/> counts only for a path of one name.</summary>
    public static Property? FindProperty(IContext? context, string path, string? processedPath)
    {
        // Tested before the walk, which cuts the path down to its last name and so removes the
        // separators.
        if (path.Contains(PropertySeparator))
            processedPath = null;
        return WalkToLastName(context, ref path, ModelMembers.StepToValue)?.FindProperty(path, processedPath);
    }

    public static T? Find<T>(IContext? context, string path, Converter<T> converter) where T : class =>
        WalkToLastName(context, ref path, ModelMembers.StepToCommandOrList) is { } node ? converter(node, path) : null;

    public static Action? NodeToAction(IContext node, string path) => NodeToCommand<Action>(node, path);

    public static Func<bool>? NodeToFunc(IContext node, string path) => NodeToCommand<Func<bool>>(node, path);

    public static Action<object?[]?>? NodeToParamsAction(IContext node, string path) =>
        NodeToCommand<Action<object?[]?>>(node, path);

    public static Collection? NodeToCollection(IContext node, string path) =>
        ModelMembers.Read(ModelMembers.List(node.GetType(), path), node) as Collection;

    /// <summary>
    /// The delegate is bound to the node, so it keeps running on that model even if the path later
    /// leads to another one.
    /// </summary>
    private static T? NodeToCommand<T>(IContext node, string name) where T : Delegate =>
        ModelMembers.Command(node.GetType(), name)?.CreateDelegate<T>(node);

    /// <summary>
    /// For "a.b.c" it reads a, then b on that result, and returns b's model with path left as "c".
    /// A step that is missing, null or not an IContext ends the walk with null.
    /// </summary>
    private static IContext? WalkToLastName(IContext? context, ref string path, Func<Type, string, MemberInfo?> findStep)
    {
        while (context is not null && path.IndexOf(PropertySeparator) is >= 0 and int separator)
        {
            context = ModelMembers.Read(findStep(context.GetType(), path[..separator]), context) as IContext;
            path = path[(separator + 1)..];
        }

        return context;
    }
}
