using Microsoft.Data.Sqlite;
using Tresk.Engine;

namespace SqliteORM;

/// <summary>
/// One connection to a database file of the persistent folder, running plain SQL and storing records.
/// </summary>
/// <remarks>All statements share one command: close a query's reader before the next statement.</remarks>
public partial class SqliteHelper
{
    public const string QueryTableSql = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = @name";
    public const string QueryIndexSql = "SELECT count(*) FROM sqlite_master WHERE type = 'index' AND name = @name";

    private const string QueryColumnSql =
        "SELECT count(*) FROM pragma_table_xinfo(@table) WHERE name = @name COLLATE NOCASE";
    private const string AndroidPrefix = "URI=file:";
    private const string DesktopPrefix = "data source=";
    private const int DefaultLockSeconds = 30;
    private const int SqliteMismatch = 20;

    /// <summary>Logs every statement before it runs.</summary>
    public bool ShowSql;

    private static string? _dbPath;

    private SqliteCommand? _dbCmd;
    private SqliteTransaction? _transaction;

    /// <summary>
    /// Opens or creates the file. A failure is logged, and every statement then fails with "Not Connect".
    /// </summary>
    public SqliteHelper(string dbName) : this(dbName, DefaultLockSeconds)
    {
    }

    /// <summary>Opens a connection whose statements wait at most this long for another connection's lock.</summary>
    internal SqliteHelper(string dbName, int lockSeconds)
    {
        // The driver knows no "URI=" form, and a path must be quoted in case it holds a semicolon.
        string prefix = DBPath.StartsWith(AndroidPrefix, StringComparison.Ordinal) ? AndroidPrefix : DesktopPrefix;
        string folder = DBPath[prefix.Length..];
        var settings = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, dbName), Pooling = false };
        SqliteConnection = new SqliteConnection(settings.ToString()) { DefaultTimeout = lockSeconds };
        try
        {
            SqliteConnection.Open();
            _dbCmd = SqliteConnection.CreateCommand();
        }
        catch (SqliteException error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>The platform's connection-text prefix followed by the persistent folder.</summary>
    public static string DBPath => _dbPath ??=
        (Application.Platform == RunningPlatform.Android ? AndroidPrefix : DesktopPrefix)
            + Application.PersistentFolder;

    /// <summary>The connection; none after <see cref="CloseConnection"/>.</summary>
    public SqliteConnection? SqliteConnection { get; private set; }

    public SqliteDataReader ExecuteQuery(string queryString) => ExecuteQuery(queryString, null);

    public SqliteDataReader ExecuteQuery(string sql, params SqliteParameter[]? parameters) =>
        Storable(Announce(Load(new(sql, parameters ?? [])))).ExecuteReader();

    /// <summary>
    /// Runs a statement and gives the rows changed; a SQLite error is raised, or else logged and counted as 0.
    /// </summary>
    public int ExecuteSql(string sql, bool throwException, params SqliteParameter[]? parameters) =>
        ExecuteSql(Load(new(sql, parameters ?? [])), throwException);

    /// <summary>Begins a transaction that this object's statements join until it ends.</summary>
    public SqliteTransaction BeginTransaction() => _transaction = CheckConnect().Connection!.BeginTransaction();

    public bool HasTable(string tableName) => CountsOne(QueryTableSql, new SqliteParameter("@name", tableName));

    public bool HasIndex(string indexName) => CountsOne(QueryIndexSql, new SqliteParameter("@name", indexName));

    /// <summary>Whether the table has a column of this name, in any letter case.</summary>
    public bool HasColumn(string tableName, string columnName) =>
        CountsOne(QueryColumnSql, new SqliteParameter("@table", tableName), new SqliteParameter("@name", columnName));

    public void CloseConnection()
    {
        _dbCmd?.Cancel();
        _dbCmd?.Dispose();
        _dbCmd = null;
        SqliteConnection?.Dispose();
        SqliteConnection = null;
    }

    private SqliteCommand CheckConnect() => _dbCmd ?? throw new InvalidOperationException("Not Connect");

    private SqliteCommand Load(Statement statement)
    {
        var command = CheckConnect();
        command.CommandText = statement.Text;
        command.Parameters.Clear();
        command.Parameters.AddRange(statement.Parameters);

        // A transaction that has ended has no connection.
        command.Transaction = _transaction?.Connection is null ? null : _transaction;
        return command;
    }

    private SqliteCommand Announce(SqliteCommand command)
    {
        if (ShowSql)
            StatementLog.Write(command);
        return command;
    }

    private int ExecuteSql(SqliteCommand command, bool throwException)
    {
        try
        {
            return Storable(Announce(command)).ExecuteNonQuery();
        }
        catch (SqliteException error) when (!throwException)
        {
            Log.Exception(error);
            return 0;
        }
    }

    /// <summary>The command, unless a parameter holds a value that SQLite cannot store.</summary>
    /// <remarks>
    /// The driver refuses NaN with an error of its own kind; as a SQLite error it fails the statement like any other.
    /// </remarks>
    private static SqliteCommand Storable(SqliteCommand command)
    {
        foreach (SqliteParameter parameter in command.Parameters)
        {
            if (parameter.Value is double.NaN or float.NaN)
                throw new SqliteException($"{parameter.ParameterName} is NaN, which SQLite cannot store", SqliteMismatch);
        }

        return command;
    }

    private bool CountsOne(string sql, params SqliteParameter[] parameters)
    {
        using var reader = ExecuteQuery(sql, parameters);
        return reader.Read() && reader.GetInt64(0) == 1;
    }
}
