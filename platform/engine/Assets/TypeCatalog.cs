using System.Reflection;

namespace Tresk.Engine;

/// <summary>
/// The assemblies whose types asset files may name: the framework's, and each code module once it is loaded.
/// </summary>
public static class TypeCatalog
{
    private static readonly string[] ImpliedNamespaces = ["", "Tresk.Engine.UI.", "Tresk.Engine."];
    private static readonly List<Assembly> Registered = [typeof(TypeCatalog).Assembly];
    private static readonly Dictionary<string, Type> Found = [];

    public static IReadOnlyList<Assembly> Assemblies => Registered;

    public static void Register(Assembly assembly)
    {
        if (!Registered.Contains(assembly))
            Registered.Add(assembly);
    }

    /// <summary>
    /// The type with this full name; the engine's and the toolkit's own may go without their namespace.
    /// </summary>
    public static Type? Find(string name)
    {
        if (Found.TryGetValue(name, out var known))
            return known;

        // Anything more than a plain name could make the runtime load other assemblies.
        if (name.Length == 0 || !name.All(letter => char.IsLetterOrDigit(letter) || letter is '.' or '+' or '_'))
            return null;

        foreach (string prefix in ImpliedNamespaces)
        {
            foreach (var assembly in Registered)
            {
                if (assembly.GetType(prefix + name) is { } type)
                    return Found[name] = type;
            }
        }

        return null;
    }

    internal static string NameOf(Type type) => Find(type.Name) == type ? type.Name : type.FullName!;
}
