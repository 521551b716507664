namespace SqliteORM;

/// <summary>One field of one record, as a column.</summary>
public class Column
{
    private readonly Property? _property;

    public Column(Type columnType, string columnName, object? value)
    {
        (ColumnType, ColumnName) = (columnType, columnName);
        _property = Type.GetTypeCode(columnType) switch
        {
            _ when columnType.IsEnum => null,
            TypeCode.String => new Property<string>(Convert.ToString(value) ?? ""),
            TypeCode.Single or TypeCode.Double => new DoubleProperty(Convert.ToDouble(value)),
            TypeCode.Int32 => new IntProperty(Convert.ToInt32(value)),
            TypeCode.Int64 => new LongProperty(Convert.ToInt64(value)),
            _ => null,
        };
    }

    public string ColumnName { get; }

    public Type ColumnType { get; }

    /// <summary>True for an integer whose name starts with "id" or "_id", in any letter case.</summary>
    public bool IsPrimaryKey => (ColumnType == typeof(int) || ColumnType == typeof(long))
        && (ColumnName.StartsWith("id", StringComparison.OrdinalIgnoreCase)
            || ColumnName.StartsWith("_id", StringComparison.OrdinalIgnoreCase));

    public string TableType => IsPrimaryKey ? "INTEGER PRIMARY KEY" : To_TableType(ColumnType);

    /// <summary>The value as it is bound; none for a type that cannot be stored.</summary>
    public object? ColumnValue => _property switch
    {
        Property<string> text => text.GetValue(),
        Property<double> real => real.GetValue(),
        Property<int> integer => integer.GetValue(),
        Property<long> integer => integer.GetValue(),
        _ => null,
    };

    public static string To_TableType(Type type) =>
        type == typeof(double) || type == typeof(float) ? "REAL"
        : type == typeof(int) || type == typeof(long) ? "INTEGER"
        : type == typeof(string) ? "TEXT"
        : throw WrongType();

    internal static NotSupportedException WrongType() => new("Wrong Type");
}
