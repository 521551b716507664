using Microsoft.Data.Sqlite;
using Tresk.Engine;

namespace SqliteORM;

/// <summary>Builds the statements that create a record's table and insert, update and delete the record.</summary>
internal static class RecordStatements
{
    public static Statement CreateTable<T>(T record) where T : DBModel<T>
    {
        var definitions = ColumnsOf(record).Select(column => $"{column.ColumnName} {column.TableType}");
        return new($"CREATE TABLE IF NOT EXISTS {record.TableName} ( {string.Join(", ", definitions)});", []);
    }

    public static Statement Insert<T>(T record) where T : DBModel<T>
    {
        var columns = ColumnsOf(record);
        string[] names = [.. columns.Select(column => column.ColumnName)];
        return new(
            $"INSERT OR REPLACE INTO  {record.TableName} ( {string.Join(", ", names)} ) VALUES ( @{string.Join(", @", names)} );",
            Bind(columns));
    }

    public static Statement Update<T>(T record) where T : DBModel<T>
    {
        var columns = ColumnsOf(record);
        string[] assignments = [.. columns.Where(column => !column.IsPrimaryKey).Select(Match)];
        return assignments.Length == 0
            ? throw TypeIsWrong<T>()
            : new(
                $"UPDATE {record.TableName} SET {string.Join(", ", assignments)} WHERE {Match(KeyOf(columns))};",
                Bind(columns));
    }

    public static Statement Delete<T>(T record) where T : DBModel<T>
    {
        var key = KeyOf(ColumnsOf(record));
        return new($"DELETE FROM {record.TableName} WHERE {Match(key)}", Bind([key]));
    }

    // Never empty, and never without a key: every record inherits "id".
    private static Column[] ColumnsOf<T>(T record) where T : DBModel<T> =>
        [.. DBModel<T>.FieldInfos.Select(field => new Column(field.FieldType, field.Name, field.GetValue(record)))];

    private static Column KeyOf(Column[] columns) => columns.First(column => column.IsPrimaryKey);

    private static string Match(Column column) => $"{column.ColumnName} = @{column.ColumnName}";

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
