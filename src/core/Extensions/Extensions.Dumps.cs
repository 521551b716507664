using System.Collections;
using Common.Extensions;

// Readable texts of any value, for logs and debug screens.
public static partial class Extensions
{
    public static string ToStringExt(this object? origin) => origin switch
    {
        IDictionary dictionary => dictionary.ToStringExt(),
        IList list => list.ToStringExt(),
        _ => ExtensionsHelper.ObjectToString(origin, 1),
    };

    public static string ToStringExt(this IDictionary? origin) => ExtensionsHelper.DictionaryToString(origin, false);

    public static string ToStringExt(this IList? origin) => ExtensionsHelper.ListToString(origin, false);
}
