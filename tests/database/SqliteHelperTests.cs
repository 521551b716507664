/*
 * Runs SqliteHelper against real database files: writing records, logging, quoting names,
 * transactions, the catalogue and failures. WithPilots gives a test a fresh app and an open
 * database with an empty pilots table, and Rows reads results back as text. The bool that most
 * writes take decides whether an SQLite error is thrown, or logged with 0 returned; mistakes in
 * the record or connection are thrown either way.
 */
namespace Tresk.Database.Tests;

public class SqliteHelperTests
{
    [Fact]
    public void Records_are_inserted_replaced_updated_and_deleted_by_key() => WithPilots((app, database) =>
    {
        database.Insert(Pilot.Of(1, "Ace"), true);
        // The key 1 exists, so this replaces Ace. The name travels as a parameter and comes back
        // as plain text.
        database.Insert(Pilot.Of(1, "Bo'; DROP TABLE pilots; --", 5), true);
        database.Insert(Pilot.Of(2, null), true);
        database.Insert(Pilot.Of(3, "Gone"), true);

        // The result is the number of changed rows: 1 for a known key, 0 for an unknown one.
        Assert.Equal((1, 0), (database.Update(Pilot.Of(2, null, 9), true), database.Update(Pilot.Of(4, "Nobody"), true)));
        Assert.Equal(1, database.Delete(Pilot.Of(3, null), true));
        Assert.Equal(["Bo'; DROP TABLE pilots; --|5|0.5|1", "|9|0.5|2"], Rows(database));
        // A null string is stored as empty text, not as NULL.
        Assert.Empty(Rows(database, "SELECT * FROM pilots WHERE name IS NULL"));
    });

    [Fact]
    public void The_log_shows_each_statement_with_whole_parameters_written_in() => WithPilots((app, database) =>
    {
        // Made by hand, because CreateTable would declare both idx and id as primary keys, which
        // SQLite refuses.
        database.ExecuteSql("CREATE TABLE TwoKeys (idx, note, id)", true);
        database.CreateTable(new Booking("@id"), true);
        database.ShowSql = true;
        database.CreateTable(new Pilot(), true);
        database.Insert(new TwoKeys { id = 1 }, true);
        // No such row exists; only the logged text matters.
        database.Update(Pilot.Of(2, "@id", 3), true);
        database.Delete(new TwoKeys(), true);
        database.Insert(Booking.Of("@id", 4, "o", 1), true);

        Assert.Equal(
            [
                """sql : <b>CREATE TABLE IF NOT EXISTS "pilots" ( "name" TEXT, "score" INTEGER, "accuracy" REAL, "id" INTEGER PRIMARY KEY);</b>""",
                """sql : <b>INSERT OR REPLACE INTO  "TwoKeys" ( "idx", "note", "id" ) VALUES ( 7, 'it\'s a\\b', 1 );</b>""",
                """sql : <b>UPDATE "pilots" SET "name" = '@id', "score" = 3, "accuracy" = 0.5 WHERE "id" = 2;</b>""",
                """sql : <b>DELETE FROM "TwoKeys" WHERE "idx" = 7</b>""",
                """sql : <b>INSERT OR REPLACE INTO  "@id" ( "order", "group", "id" ) VALUES ( 'o', 1, 4 );</b>""",
            ],
            app.Logged().TakeLast(5));
    });

    /// <summary>
    /// With null the helper creates the table itself. Otherwise the table exists already, its names
    /// quoted in other styles, and CreateTable has to accept it as it stands.
    /// </summary>
    [Theory]
    [InlineData("order", null)]
    [InlineData("say \"hi\"", null)]
    [InlineData("x (id); DROP TABLE pilots; --", null)]
    [InlineData("Flight Log", "CREATE TABLE [Flight Log] (`order` TEXT, [group] INTEGER, \"id\" INTEGER PRIMARY KEY)")]
    [InlineData("group", "CREATE TABLE \"group\"(\"order\", 'group', id INTEGER PRIMARY KEY)")]
    public void Any_table_name_and_keyword_columns_are_names(string table, string? madeElsewhere) => WithPilots((app, database) =>
    {
        if (madeElsewhere is not null)
            database.ExecuteSql(madeElsewhere, true);
        database.CreateTable(new Booking(table), true);
        database.Insert(Booking.Of(table, 1, "first", 1), true);
        Assert.Equal(2, database.InsertArray([Booking.Of(table, 2, "second", 2), Booking.Of(table, 3, "third", 3)]));
        Assert.Equal(1, database.Update(Booking.Of(table, 2, "changed", 20), true));
        Assert.Equal(1, database.Delete(Booking.Of(table, 3, "", 0), true));

        Assert.True(database.HasTable(table) && database.HasTable("pilots") && database.HasColumn(table, "group"));
        // Exactly one table besides pilots: the name was neither cut at the semicolon nor created
        // twice under another spelling.
        Assert.Single(Rows(database, "SELECT name FROM sqlite_master WHERE type = 'table' AND name <> 'pilots'"));
        // A quote inside a quoted name is doubled.
        using var rows = database.ExecuteQuery($"SELECT * FROM \"{table.Replace("\"", "\"\"")}\" ORDER BY id");
        List<string> read = [];
        while (rows.Read())
        {
            var booking = new Booking(table);
            booking.Import(rows);
            read.Add($"{booking.id} {booking.order} {booking.group}");
        }

        Assert.Equal(["1 first 1", "2 changed 20"], read);
    });

    [Fact]
    public void A_name_with_a_NUL_is_refused_by_name() => WithPilots((app, database) =>
    {
        // Thrown although the flag asks for logging, since the name is refused as an argument.
        var error = Assert.Throws<ArgumentException>(() => database.CreateTable(new Booking("a\0b"), false));
        Assert.Contains("\"a\\0b\" holds a NUL", error.Message);
    });

    [Theory]
    [InlineData(float.NaN, "@accuracy is NaN")]
    [InlineData(float.PositiveInfinity, null)]
    public void A_value_that_SQLite_cannot_store_fails_its_statement_like_any_other(float accuracy, string? error) =>
        WithPilots((app, database) =>
        {
            var pilot = Pilot.Of(1, "Ace");
            pilot.accuracy = accuracy;
            // The four writes run in this order and build on each other. With infinity the insert
            // adds a row, the update changes it, the array replaces it and adds Bo, and the last
            // statement changes both: 1, 1, 2, 2.
            int[] changed =
            [
                database.Insert(pilot, false), database.Update(pilot, false), database.InsertArray([Pilot.Of(2, "Bo"), pilot]),
                database.ExecuteSql("UPDATE pilots SET accuracy = @accuracy", false, new SqliteParameter("@accuracy", (double)accuracy)),
            ];

            if (error is null)
            {
                Assert.Equal([1, 1, 2, 2], changed);
                Assert.Equal([$"{accuracy}"], Rows(database, "SELECT DISTINCT accuracy FROM pilots"));
                return;
            }

            Assert.Equal([0, 0, 0, 0], changed);
            Assert.Equal([error, error, error, error], app.TakeErrors().Select(logged => logged.Contains(error) ? error : logged));
            Assert.Contains(error, Assert.Throws<SqliteException>(() => database.Insert(pilot, true)).Message);
            // Bo's record was valid but shared an array with the NaN, so it was undone as well.
            Assert.Empty(Rows(database));
        });

    [Theory]
    [InlineData(Damage.Kind.Header, "file is not a database")]
    [InlineData(Damage.Kind.LaterPage, "malformed")]
    [InlineData(Damage.Kind.Truncated, "malformed")]
    public void An_array_on_a_damaged_file_is_a_failed_statement(Damage.Kind damage, string cause) => Launch.Run(app =>
    {
        var database = new SqliteHelper("damaged.db");
        database.ExecuteSql("CREATE TABLE filler (x); CREATE TABLE pilots (name TEXT, score INTEGER, accuracy REAL, id INTEGER PRIMARY KEY)", true);
        // 200 names of 100 characters fill several pages, so the damage has later pages to hit.
        database.InsertArray(Enumerable.Range(1, 200).Select(i => Pilot.Of(i, new string('x', 100))));
        // Closed before the damage and opened anew after it, so that the pages are read from the
        // file and not from the connection's cache.
        database.CloseConnection();
        Damage.Do(Path.Combine(Application.PersistentFolder, "damaged.db"), damage);

        database = new SqliteHelper("damaged.db");
        Assert.Equal(0, database.InsertArray([Pilot.Of(1000, "Ace")]));
        Assert.Equal(0, database.Insert(Pilot.Of(1001, "Bo"), false));
        database.CloseConnection();

        Assert.Equal([cause, cause], app.TakeErrors().Select(logged => logged.Contains(cause) ? cause : logged));
    });

    [Fact]
    public void An_array_is_inserted_whole_or_not_at_all() => WithPilots((app, database) =>
    {
        // Lets a test fail a chosen row: the second record below has score -1, and the first must
        // vanish with it.
        database.ExecuteSql("CREATE TRIGGER picky BEFORE INSERT ON pilots WHEN NEW.score < 0 BEGIN SELECT RAISE(ABORT, 'negative'); END", true);

        Assert.Equal(0, database.InsertArray([Pilot.Of(1, "Ace"), Pilot.Of(2, "Bo", -1)]));
        Assert.Contains("negative", Assert.Single(app.TakeErrors()));
        // The range yields -1 and then 0, so one record is inserted before 1 / 0 throws inside the
        // sequence. That is the caller's error: it passes through, and the first record is undone.
        Assert.Throws<DivideByZeroException>(() => database.InsertArray(Enumerable.Range(-1, 2).Select(i => Pilot.Of(1 / i, "Cy"))));
        Assert.Equal(0, database.InsertArray<Pilot>([]));
        Assert.Empty(Rows(database));

        // Also shows that the failed attempts left no transaction open.
        Assert.Equal(2, database.InsertArray([Pilot.Of(1, "Ace", 4), Pilot.Of(2, null)]));
        Assert.Equal(["Ace|4|0.5|1", "|0|0.5|2"], Rows(database));
    });

    [Fact]
    public void A_lazy_array_may_run_statements_of_its_own() => WithPilots((app, database) =>
    {
        // InsertArray pulls these records while its transaction is open, so the insert and the
        // query in between use the same connection in the middle of it.
        IEnumerable<Pilot> Pilots()
        {
            yield return Pilot.Of(1, "a");
            database.Insert(Pilot.Of(2, "b"), true);
            yield return Pilot.Of(3, "c");
            Rows(database);
            yield return Pilot.Of(4, "d");
        }

        // Counts the yielded records only, not the one inserted by the iterator.
        Assert.Equal(3, database.InsertArray(Pilots()));
        Assert.Equal(["a", "b", "c", "d"], Rows(database, "SELECT name FROM pilots"));
    });

    [Fact]
    public void Statements_join_the_open_transaction() => WithPilots((app, database) =>
    {
        // Disposed without a commit, which rolls the insert back.
        using (database.BeginTransaction())
            database.Insert(Pilot.Of(1, "Undone"), true);
        database.Insert(Pilot.Of(2, "Kept"), true);

        Assert.Equal(["Kept"], Rows(database, "SELECT name FROM pilots"));
    });

    [Fact]
    public void The_catalogue_answers_for_real_names_only() => WithPilots((app, database) =>
    {
        database.ExecuteSql("CREATE INDEX by_score ON pilots (score)", true);
        // Near misses: another case, part of a name, a column type, a wildcard and a quote.
        // Searching the stored SQL text, or using LIKE, would accept some of them.
        string[] names = ["pilots", "by_score", "SCORE", "core", "INTEGER", "%", "x' OR '1'='1"];

        Assert.Equal(["pilots"], names.Where(database.HasTable));
        Assert.Equal(["by_score"], names.Where(database.HasIndex));
        Assert.Equal(["SCORE"], names.Where(name => database.HasColumn("pilots", name)));
        Assert.False(database.HasColumn("no'table", "score"));
    });

    [Fact]
    public void A_record_that_cannot_be_mapped_fails_and_spoils_nothing() => WithPilots((app, database) =>
    {
        database.ExecuteSql("CREATE TABLE Flagged (active, id INTEGER PRIMARY KEY); INSERT INTO Flagged VALUES (1, 0)", true);
        var record = new Flagged();
        Action[] writes =
        [
            () => database.CreateTable(record, false), () => database.Insert(record, false),
            () => database.Update(record, false), () => database.InsertArray([record]),
        ];

        // Thrown although the flags ask for logging, because the record itself is at fault. The
        // four writes together leave a single log entry.
        Assert.All(writes, write => Assert.Equal("Wrong Type", Assert.Throws<NotSupportedException>(write).Message));
        Assert.Throws<InvalidOperationException>(() => database.Update(new OnlyKey(), false));
        Assert.Equal(["Type is Wrong"], app.TakeErrors());
        Assert.Equal(["1|0"], Rows(database, "SELECT * FROM Flagged"));
    });

    [Fact]
    public void A_SQLite_error_is_raised_or_logged_as_the_caller_asks() => WithPilots((app, database) =>
    {
        // Two primary keys make the statement invalid, so the table is missing for the insert that
        // follows.
        Assert.Throws<SqliteException>(() => database.CreateTable(new TwoKeys(), true));
        Assert.Equal(0, database.Insert(new TwoKeys(), false));
        Assert.Contains("no such table: TwoKeys", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void A_closed_or_unopened_connection_says_so() => WithPilots((app, closed) =>
    {
        // WithPilots closes this connection again afterwards, so a second close must do no harm.
        closed.CloseConnection();
        // Opening fails on the missing folder, which is logged and not thrown; the first use then
        // throws.
        var unopened = new SqliteHelper("no folder/file.db");

        Assert.Single(app.TakeErrors());
        Assert.All([closed, unopened], database =>
            Assert.Equal("Not Connect", Assert.Throws<InvalidOperationException>(() => database.Insert(new Pilot(), false)).Message));
    });

    [Fact]
    public void A_row_fills_the_fields_of_exactly_its_names_and_NULL_spares_numbers() => WithPilots((app, database) =>
    {
        // Starts with values to lose: NULL turns the name into empty text but leaves the score at
        // 5. The column Score differs in case and is ignored, text is converted to a number, and
        // 1L << 40 needs a 64-bit id.
        var pilot = Pilot.Of(1, "Old", 5);
        using var row = database.ExecuteQuery(
            "SELECT NULL AS name, NULL AS score, 9 AS Score, '0.25' AS accuracy, @id AS id", new SqliteParameter("@id", 1L << 40));
        row.Read();
        pilot.Import(row);

        Assert.Equal(("", 5, 0.25f, 1L << 40), (pilot.name, pilot.score, pilot.accuracy, pilot.id));
    });

    private static void WithPilots(Action<TestApp, SqliteHelper> body) => Launch.Run(app =>
    {
        // An unescaped semicolon would end the file name within a connection string.
        var database = new SqliteHelper("semi;colon.db");
        database.CreateTable(new Pilot(), true);
        body(app, database);
        database.CloseConnection();
    });

    /// <summary>
    /// Joins the columns of each row with |, NULL showing as nothing. The query runs as given, so
    /// names in it must be quoted by the caller. The reader is disposed before the list is
    /// returned, so it cannot hold up later statements.
    /// </summary>
    internal static List<string> Rows(SqliteHelper database, string query = "SELECT * FROM pilots")
    {
        List<string> rows = [];
        using var reader = database.ExecuteQuery(query);
        while (reader.Read())
            rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        return rows;
    }
}
