using System.Data;
using System.Reflection;
using Tresk.Engine;

namespace SqliteORM;

/// <summary>The base of a record class, whose public fields are the columns of its table.</summary>
public abstract class DBModel<T>(string? tableName = null)
{
    /// <summary>The columns: the class's own fields in declaration order, then the inherited ones.</summary>
    public static readonly IReadOnlyList<FieldInfo> FieldInfos = [.. FieldsOf(typeof(T))];

    private static readonly Type[] Convertible =
    [
        typeof(float),
        typeof(double),
        typeof(int),
        typeof(short),
        typeof(long),
        typeof(char),
        typeof(byte),
        typeof(bool),
    ];

    /// <summary>The record's key.</summary>
    public long id;

    /// <summary>The name given to the constructor, or else the name of the record's class.</summary>
    public string TableName => string.IsNullOrEmpty(tableName) ? GetType().Name : tableName;

    /// <summary>
    /// The value as a number, character, flag or text; what cannot be converted is logged and given back unchanged.
    /// </summary>
    public static object? ConvertToBaseType(object? value, Type type)
    {
        if (value is null)
            return null;
        if (type == typeof(string))
            return value.ToString();
        if (!Convertible.Contains(type))
        {
            Log.Warning(type.FullName + " not support ");
            return value;
        }

        try
        {
            return Convert.ChangeType(value, type);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            Log.Exception(error);
            return value;
        }
    }

    /// <summary>
    /// Fills the fields that the current row has columns for; SQL NULL empties a text and leaves any other field alone.
    /// </summary>
    public void Import(IDataRecord reader)
    {
        for (int column = 0; column < reader.FieldCount; column++)
        {
            string name = reader.GetName(column);
            foreach (var field in FieldInfos)
            {
                if (field.Name == name)
                    Import(field, reader.GetValue(column));
            }
        }
    }

    public void Import(IDictionary<string, object?> values)
    {
        foreach (var field in FieldInfos)
        {
            if (values.TryGetValue(field.Name, out object? value))
                Import(field, value);
        }
    }

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) => type is null ? [] : type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .OrderBy(field => field.MetadataToken)
        .Concat(FieldsOf(type.BaseType));

    private void Import(FieldInfo field, object? value)
    {
        if (value is not DBNull || field.FieldType == typeof(string))
            field.SetValue(this, ConvertToBaseType(value, field.FieldType));
    }
}
