/*
 * Times three ways of storing the same 100,000 records: the helper's InsertArray, a prepared
 * SQLite command and Dapper. Run builds the records once and passes each way to Time, which
 * creates a database with its table, times the insert alone, checks the row count and deletes the
 * file. InsertByHand and InsertWithDapper share one SQL statement and commit once at the end, so
 * that they differ only in how the rows reach SQLite.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using SqliteORM;

namespace Tresk.Benchmarks;

/// <summary>Stores 100,000 records in one transaction, each time in a new database file.</summary>
internal static class InsertBenchmark
{
    private const string Work = "`InsertArray` of 100,000 records";
    private const string FileName = "sorties.db";
    /// <summary>
    /// The parameter names tie three places together: this text, the names added in InsertByHand,
    /// and the properties of the rows given to Dapper. Renaming one means renaming all.
    /// </summary>
    private const string Sql =
        "INSERT OR REPLACE INTO Sortie (pilot, score, accuracy, id) VALUES (@pilot, @score, @accuracy, @id)";

    public static void Run() => Launch.Run(_ =>
    {
        // Counting from 1 keeps 1.0 / i finite: the accuracies run 1, 0.5, 0.333 and so on.
        Sortie[] records =
            [.. Enumerable.Range(1, 100_000).Select(i => new Sortie { id = i, pilot = $"Pilot {i}", score = i, accuracy = 1.0 / i })];

        // Dapper takes its parameters from properties only.
        var rows = records.Select(record => new { record.pilot, record.score, record.accuracy, record.id }).ToArray();

        // The results keep the contenders' order, so times[0] is the helper, times[1] the prepared
        // command and times[2] Dapper.
        double[][] times = Rounds.Run(warmUps: 3, rounds: 15,
            () => Time(records.Length, database => database.InsertArray(records)),
            () => Time(records.Length, database => InsertByHand(database.SqliteConnection!, records)),
            () => Time(records.Length, database => InsertWithDapper(database.SqliteConnection!, rows)));
        // The figures are times, so lower is better: 120 ms beside 100 ms gives 1.2 and still
        // meets this goal, while the next one needs a ratio below 1.
        Table.Compare(Work, new(times[0], "ms"), "a hand-prepared statement", new(times[1], "ms"), Goal.AtMost(1.2));
        Table.Compare(Work, new(times[0], "ms"), "Dapper", new(times[2], "ms"), Goal.Faster);
    });

    private static double Time(int count, Action<SqliteHelper> insert)
    {
        var database = new SqliteHelper(FileName);
        database.CreateTable(new Sortie(), throwException: true);
        var time = Rounds.Time(() => insert(database));

        // Counted outside the timed part, this catches an insert that returned normally but stored
        // too few rows.
        int stored = database.SqliteConnection!.ExecuteScalar<int>("SELECT count(*) FROM Sortie");
        Rounds.Check(stored == count, $"{stored} of {count} records were stored.");
        database.CloseConnection();
        // Gives the next round an empty database. The connection is closed first, since an open
        // file cannot be deleted on every system.
        File.Delete(Path.Combine(Application.PersistentFolder, FileName));
        return time.TotalMilliseconds;
    }

    private static void InsertByHand(SqliteConnection connection, Sortie[] records)
    {
        using var transaction = connection.BeginTransaction();
        using var command = new SqliteCommand(Sql, connection, transaction);
        var pilot = command.Parameters.Add("@pilot", SqliteType.Text);
        var score = command.Parameters.Add("@score", SqliteType.Integer);
        var accuracy = command.Parameters.Add("@accuracy", SqliteType.Real);
        var id = command.Parameters.Add("@id", SqliteType.Integer);
        // The statement is compiled once here; the loop then changes the parameters' values and
        // runs it again, without parsing the SQL for every record.
        command.Prepare();
        foreach (var record in records)
        {
            (pilot.Value, score.Value, accuracy.Value, id.Value) = (record.pilot, record.score, record.accuracy, record.id);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static void InsertWithDapper(SqliteConnection connection, object rows)
    {
        using var transaction = connection.BeginTransaction();
        // Dapper sees that the object is a sequence and runs the statement once for each element.
        connection.Execute(Sql, rows, transaction);
        transaction.Commit();
    }

    /// <summary>
    /// The fields carry the column names that the SQL uses. The id is not declared here but comes
    /// from the base class.
    /// </summary>
    private sealed class Sortie : DBModel<Sortie>
    {
        public string pilot = "";
        public int score;
        public double accuracy;
    }
}
