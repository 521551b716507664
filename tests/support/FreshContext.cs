/*
 * Gives a launch its own statics by loading the engine-dependent assemblies a second time, and
 * carries objects across to that second copy. One test on the assembly's name decides both what is
 * loaded again and whether a value passes through unchanged or is rebuilt. Types and methods are
 * matched by metadata token, which works because both copies are read from the same file.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Tresk.Engine;

namespace Tresk.Tests.Support;

/// <summary>Loads the engine, and every assembly that stands on it, once more; all others are shared.</summary>
internal sealed class FreshContext() : AssemblyLoadContext("launch")
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<string, bool> Reloaded = new();

    /// <summary>
    /// Keyed by identity, so equal but distinct objects stay distinct, and two lambdas over one
    /// closure share one copied closure.
    /// </summary>
    private readonly Dictionary<object, object> _imported = new(ReferenceEqualityComparer.Instance);

    /// <summary>The value as this context sees it: itself when its type is shared, otherwise a copy of the reloaded type.</summary>
    public object? Import(object? value) => value switch
    {
        null => null,
        Type type => ImportType(type),
        _ when _imported.TryGetValue(value, out object? known) => known,
        Delegate call => ImportDelegate(call),
        Array array when array.GetType() == typeof(object[]) || array is Type[] || IsReloaded(array.GetType()) => ImportArray(array),
        _ when !IsReloaded(value.GetType()) => value,
        Enum => Enum.ToObject(ImportType(value.GetType()), value),
        _ => ImportFields(value),
    };

    /// <summary>
    /// Null leaves the name to the default context, whose copy is then shared.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        StandsOnEngine(name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    /// <summary>
    /// True for the engine itself, and for a product assembly beside the tests that references it
    /// directly or through others.
    /// </summary>
    private static bool StandsOnEngine(AssemblyName name) => Reloaded.GetOrAdd(name.Name!, simpleName =>
        simpleName == typeof(FrameLoop).Assembly.GetName().Name
        || (ProductAssembly.IsOurs(simpleName)
            && File.Exists(Path.Combine(AppContext.BaseDirectory, simpleName + ".dll"))
            && Default.LoadFromAssemblyName(name).GetReferencedAssemblies().Any(StandsOnEngine)));

    private bool IsReloaded(Type type) => ImportType(type) != type;

    private Type ImportType(Type type)
    {
        if (type.IsArray)
            return ImportType(type.GetElementType()!).MakeArrayType();
        // List<string> comes back as the same type, while a shared generic over a reloaded type
        // becomes another type and so counts as reloaded.
        if (type.IsConstructedGenericType)
            return ImportType(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(ImportType)]);
        return StandsOnEngine(type.Assembly.GetName())
            ? LoadFromAssemblyName(type.Assembly.GetName()).ManifestModule.ResolveType(type.MetadataToken)
            : type;
    }

    private Delegate ImportDelegate(Delegate call)
    {
        var owner = ImportType(call.Method.DeclaringType!);
        var method = owner.GetMethods(Fields | BindingFlags.Static).Single(candidate => candidate.MetadataToken == call.Method.MetadataToken);
        // A generic method carries its definition's token, so the type arguments are applied
        // afterwards.
        if (call.Method.IsGenericMethod)
            method = method.MakeGenericMethod([.. call.Method.GetGenericArguments().Select(ImportType)]);
        return method.CreateDelegate(ImportType(call.GetType()), Import(call.Target));
    }

    private Array ImportArray(Array array)
    {
        var copy = Array.CreateInstanceFromArrayType(ImportType(array.GetType()), array.Length);
        for (int i = 0; i < array.Length; i++)
            copy.SetValue(Import(array.GetValue(i)), i);
        return copy;
    }

    private object ImportFields(object value)
    {
        // Recorded before its fields are filled, so a cycle finds this copy instead of recursing
        // without end; no constructor runs.
        object copy = _imported[value] = RuntimeHelpers.GetUninitializedObject(ImportType(value.GetType()));
        // DeclaredOnly leaves out inherited fields, so each base type is visited in turn.
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
                ImportType(type).GetField(field.Name, Fields)!.SetValue(copy, Import(field.GetValue(value)));
        }

        return copy;
    }
}
