/*
 * Checks how fields and values are mapped to columns: which become keys, how foreign types are
 * converted and when a new number counts as a change.
 */
namespace Tresk.Database.Tests;

public class MappingTests
{
    /// <summary>
    /// Case and a leading underscore do not matter, but the type does: a text "_id" stays TEXT.
    /// "grid" only ends with id.
    /// </summary>
    [Theory]
    [InlineData(typeof(long), "Identifier", "INTEGER PRIMARY KEY"), InlineData(typeof(int), "_ID", "INTEGER PRIMARY KEY")]
    [InlineData(typeof(string), "_id", "TEXT"), InlineData(typeof(int), "grid", "INTEGER"), InlineData(typeof(double), "id", "REAL")]
    public void An_integer_whose_name_begins_with_id_is_a_key(Type type, string name, string tableType) =>
        Assert.Equal(tableType, new Column(type, name, 1).TableType);

    [Fact]
    public void A_dictionary_is_converted_field_by_field_and_failures_are_logged() => Launch.Run(app =>
    {
        var record = new Flagged();
        // 0L becomes false, "12" becomes 12 and the unknown name is skipped.
        record.Import(new Dictionary<string, object?> { ["active"] = 0L, ["id"] = "12", ["other"] = 1 });
        Assert.Equal((false, 12), (record.active, record.id));

        // A failed conversion hands the value back unchanged.
        Assert.Equal("many", Flagged.ConvertToBaseType("many", typeof(int)));
        Assert.StartsWith("FormatException", Assert.Single(app.TakeErrors()));
        Assert.Equal(1, Flagged.ConvertToBaseType(1, typeof(decimal)));
        Assert.Equal(["System.Decimal not support "], app.Logged(LogKind.Warning));
    });

    /// <summary>
    /// A difference of 0.0001 keeps the old 1000; one of 0.01 is stored in full double precision.
    /// </summary>
    [Theory]
    [InlineData(1000.0001, 1000), InlineData(1000.01, 1000.01)]
    public void A_real_value_ignores_a_change_below_single_precision(double written, double held)
    {
        var property = new DoubleProperty(1000);
        property.SetValue(written);

        Assert.Equal(held, property.GetValue());
    }
}
