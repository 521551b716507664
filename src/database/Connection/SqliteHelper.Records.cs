using Microsoft.Data.Sqlite;
using Tresk.Engine;

namespace SqliteORM;

public partial class SqliteHelper
{
    /// <summary>Creates the table of the record's class unless it exists.</summary>
    public void CreateTable<T>(T arg, bool throwException) where T : DBModel<T> =>
        Run(RecordStatements.CreateTable, arg, throwException);

    /// <summary>Inserts the record, replacing a row with the same key.</summary>
    public int Insert<T>(T record, bool throwException) where T : DBModel<T> =>
        Run(RecordStatements.Insert, record, throwException);

    public int Update<T>(T arg, bool throwException) where T : DBModel<T> =>
        Run(RecordStatements.Update, arg, throwException);

    public int Delete<T>(T arg, bool throwException) where T : DBModel<T> =>
        Run(RecordStatements.Delete, arg, throwException);

    /// <summary>
    /// Inserts all records or none. A SQLite error, one at the transaction's start or end included, is logged and
    /// gives 0; any other failure is raised.
    /// </summary>
    public int InsertArray<T>(IEnumerable<T> records) where T : DBModel<T>
    {
        SqliteTransaction? transaction = null;
        try
        {
            transaction = BeginTransaction();
            int changed = InsertEach(records);
            transaction.Commit();
            return changed;
        }
        catch (SqliteException error)
        {
            Log.Exception(error);
            return 0;
        }
        finally
        {
            RollBack(transaction);
        }
    }

    private int InsertEach<T>(IEnumerable<T> records) where T : DBModel<T>
    {
        var command = CheckConnect();
        var readers = FieldReaders<T>.All;
        var (insert, table, changed) = (default(Statement), default(string), 0);
        foreach (var record in records)
        {
            // The command stays prepared from row to row, unless a lazy sequence has run a statement of its own in
            // between.
            if (record.TableName != table
                || command.Parameters.Count == 0
                || command.Parameters[0] != insert.Parameters[0])
            {
                (insert, table) = (RecordStatements.Insert(record), record.TableName);
                Load(insert);
            }

            for (int i = 0; i < readers.Length; i++)
                insert.Parameters[i].Value = readers[i](record);
            changed += ExecuteSql(command, throwException: true);
        }

        return changed;
    }

    // Disposing a transaction that was not committed rolls it back; on a damaged file the rollback may fail as well,
    // which is logged beside the error that ended the insert rather than put in that error's place.
    private static void RollBack(SqliteTransaction? transaction)
    {
        try
        {
            transaction?.Dispose();
        }
        catch (SqliteException error)
        {
            Log.Exception(error);
        }
    }

    private int Run<T>(Func<T, Statement> build, T record, bool throwException)
    {
        CheckConnect();
        return ExecuteSql(Load(build(record)), throwException);
    }
}
