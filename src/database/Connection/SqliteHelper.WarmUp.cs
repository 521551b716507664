using Microsoft.Data.Sqlite;

namespace SqliteORM;

public partial class SqliteHelper
{
    /// <summary>
    /// Loads the SQLite driver and has its first calls compiled on the calling thread, against a database in memory, so
    /// that the first file opened on the main thread finds them ready; any thread may call this.
    /// </summary>
    /// <remarks>A driver that cannot be loaded is left for the first real connection to report.</remarks>
    public static void WarmUp()
    {
        try
        {
            var settings = new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false };
            using var connection = new SqliteConnection(settings.ToString()) { DefaultTimeout = DefaultLockSeconds };
            connection.Open();
            using var command = connection.CreateCommand();
            // A value of each of SQLite's kinds, as each is read through a call of its own.
            command.CommandText = "SELECT @number, 'text', 0.5, x'00', NULL";
            command.Parameters.Add(new SqliteParameter("@number", 1L));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                for (int column = 0; column < reader.FieldCount; column++)
                    _ = reader.GetValue(column);
            }
        }
        catch (Exception error) when (error is SqliteException or DllNotFoundException or TypeInitializationException)
        {
            // The first real connection reports it.
        }
    }
}
