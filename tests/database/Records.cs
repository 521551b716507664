/*
 * Sample records for the database tests. Public fields become columns, the inherited id last, and
 * a record that passes no table name uses its type's name.
 */
namespace Tresk.Database.Tests;

internal sealed class Pilot() : DBModel<Pilot>("pilots")
{
    public string? name;
    public int score;
    public float accuracy;

    public static Pilot Of(long id, string? name, int score = 0) => new() { id = id, name = name, score = score, accuracy = 0.5f };
}

internal sealed class Flagged : DBModel<Flagged>
{
    /// <summary>
    /// A bool has no column type, so writing this record fails.
    /// </summary>
    public bool active = true;
}

/// <summary>
/// Both idx and id qualify as keys; the first one found, idx, picks the row.
/// </summary>
internal sealed class TwoKeys : DBModel<TwoKeys>
{
    public int idx = 7;
    public string note = "it's a\\b";
}

/// <summary>
/// Without other fields an update has nothing to set.
/// </summary>
internal sealed class OnlyKey : DBModel<OnlyKey>;

/// <summary>Fields named for SQL keywords, in a table of any name.</summary>
internal sealed class Booking(string table) : DBModel<Booking>(table)
{
    public string? order;
    public int group;

    public static Booking Of(string table, long id, string order, int group) => new(table) { id = id, order = order, group = group };
}
