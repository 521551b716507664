using System.Collections.Concurrent;
using System.Reflection;

namespace Tresk.Engine;

/// <summary>
/// The assemblies whose types asset files may name: the framework's, and each code module once it is loaded.
/// </summary>
/// <remarks>Safe to use from any thread, so that a file's types can be looked up on another core ahead of its load.</remarks>
public static class TypeCatalog
{
    private static readonly string[] ImpliedNamespaces = ["", "Tresk.Engine.UI.", "Tresk.Engine."];
    private static readonly Lock Registering = new();
    private static readonly ConcurrentDictionary<string, Type> Found = [];
    private static Assembly[] _registered = [typeof(TypeCatalog).Assembly];

    public static IReadOnlyList<Assembly> Assemblies => Volatile.Read(ref _registered);

    public static void Register(Assembly assembly)
    {
        lock (Registering)
        {
            if (!_registered.Contains(assembly))
                Volatile.Write(ref _registered, [.. _registered, assembly]);
        }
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

        var registered = Volatile.Read(ref _registered);
        foreach (string prefix in ImpliedNamespaces)
        {
            foreach (var assembly in registered)
            {
                if (assembly.GetType(prefix + name) is { } type)
                    return Found.GetOrAdd(name, type);
            }
        }

        return null;
    }

    internal static string NameOf(Type type) => Find(type.Name) == type ? type.Name : type.FullName!;
}
