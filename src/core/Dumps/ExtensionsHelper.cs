using System.Collections;
using System.Reflection;
using System.Text;
using Tresk.Engine;

namespace Common.Extensions;

/// <summary>
/// Dumps collections, objects and types as text. What fails on the way is logged, never raised; what nests too deep or
/// grows too long is cut short with "...".
/// </summary>
public static class ExtensionsHelper
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static string DictionaryToString(IDictionary? dictionary, bool includeTypes) =>
        ValueDump.OfElement(dictionary, includeTypes);

    public static string ListToString(IList? list, bool includeTypes) => ValueDump.OfElement(list, includeTypes);

    /// <summary>
    /// An object of the game's own types as its members, this many levels deep; anything else as its own text.
    /// </summary>
    public static string ObjectToString(object? obj, int depth) => ValueDump.OfObject(obj, depth);

    /// <summary>The static fields and properties of a type.</summary>
    public static string ObjectToString(Type type)
    {
        var text = new StringBuilder(type.Name).Append('\n');
        Guard.Run(() =>
        {
            foreach (var field in type.GetFields(Statics))
                text.Append($"{field.Name}={field.GetValue(null)}\n");
            foreach (var property in type.GetProperties(Statics))
                text.Append($"{property.Name}={property.GetValue(null)}\n");
        });
        return text.ToString();
    }
}
