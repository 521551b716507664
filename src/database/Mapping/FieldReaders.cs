using System.Linq.Expressions;
using System.Reflection;

namespace SqliteORM;

/// <summary>
/// Compiled readers of a record class's columns, in column order, giving the values as they are bound.
/// </summary>
internal static class FieldReaders<T> where T : DBModel<T>
{
    public static readonly Func<T, object>[] All = [.. DBModel<T>.FieldInfos.Select(Compile)];

    private static Func<T, object> Compile(FieldInfo field)
    {
        var record = Expression.Parameter(typeof(T));
        Expression value = Expression.Field(record, field);
        if (field.FieldType == typeof(string))
            value = Expression.Coalesce(value, Expression.Constant(""));
        else if (field.FieldType == typeof(float))
            value = Expression.Convert(value, typeof(double));
        return Expression.Lambda<Func<T, object>>(Expression.Convert(value, typeof(object)), record).Compile();
    }
}
