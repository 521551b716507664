using Microsoft.Data.Sqlite;
using Tresk.Engine;

namespace SqliteORM;

/// <summary>Builds the statements that create a record's table and insert, update and delete the record.</summary>
/// <remarks>
/// Every table and column name is quoted, so that a keyword or any other text is one name; SQLite still matches
/// quoted names to unquoted ones, ASCII letters in any case, so tables created without quotes are found as before.
/// </remarks>
internal static class RecordStatements
{
    public static Statement CreateTable<T>(T record) where T : DBModel<T>
    {
        var definitions = ColumnsOf(record).Select(column => $"{Quote(column.ColumnName)} {column.TableType}");
        return new($"CREATE TABLE IF NOT EXISTS {TableOf(record)} ( {string.Join(", ", definitions)});", []);
    }

    public static Statement Insert<T>(T record) where T : DBModel<T>
    {
        var columns = ColumnsOf(record);
        string names = string.Join(", ", columns.Select(column => Quote(column.ColumnName)));
        string values = string.Join(", ", columns.Select(column => "@" + column.ColumnName));
        return new($"INSERT OR REPLACE INTO  {TableOf(record)} ( {names} ) VALUES ( {values} );", Bind(columns));
    }

    public static Statement Update<T>(T record) where T : DBModel<T>
    {
        var columns = ColumnsOf(record);
        string[] assignments = [.. columns.Where(column => !column.IsPrimaryKey).Select(Match)];
        return assignments.Length == 0
            ? throw TypeIsWrong<T>()
            : new(
                $"UPDATE {TableOf(record)} SET {string.Join(", ", assignments)} WHERE {Match(KeyOf(columns))};",
                Bind(columns));
    }

    public static Statement Delete<T>(T record) where T : DBModel<T>
    {
        var key = KeyOf(ColumnsOf(record));
        return new($"DELETE FROM {TableOf(record)} WHERE {Match(key)}", Bind([key]));
    }

    /// <summary>The name between double quotes, each quote inside doubled.</summary>
    private static string Quote(string name) => name.Contains('\0')
        ? throw new ArgumentException($"The name \"{name.Replace("\0", "\\0")}\" holds a NUL character.", nameof(name))
        : "\"" + name.Replace("\"", "\"\"") + "\"";

    private static string TableOf<T>(T record) where T : DBModel<T> => Quote(record.TableName);

    // Never empty, and never without a key: every record inherits "id".
    private static Column[] ColumnsOf<T>(T record) where T : DBModel<T> =>
        [.. DBModel<T>.FieldInfos.Select(field => new Column(field.FieldType, field.Name, field.GetValue(record)))];

    private static Column KeyOf(Column[] columns) => columns.First(column => column.IsPrimaryKey);

    // A parameter's name is the field's, which is always a plain word and needs no quotes.
    private static string Match(Column column) => $"{Quote(column.ColumnName)} = @{column.ColumnName}";

    private static SqliteParameter[] Bind(Column[] columns) =>
    [
        .. columns.Select(
            column => new SqliteParameter("@" + column.ColumnName, column.ColumnValue ?? throw Column.WrongType())),
    ];

    private static InvalidOperationException TypeIsWrong<T>()
    {
        Log.Error("Type is Wrong");
        return new($"{typeof(T)} has no column to update besides its key.");
    }
}
