using Tresk.Engine;
using UIBinding;
using SqliteHelper = SqliteORM.SqliteHelper;

namespace Tresk.Sample;

/// <summary>The player's settings, which the database keeps between launches.</summary>
public sealed class Pilot : ComponentContext
{
    // A slider changes its value in every frame of a drag; the disk need not follow each of them.
    private const double SaveDelaySeconds = 0.5;

    private SqliteHelper _database = null!;
    private double? _saveAt;

    public Property<string> CallsignProperty { get; } = new();
    public BoolProperty BloomProperty { get; } = new();
    public FloatProperty ThrustProperty { get; } = new();
    public LongProperty PlaneProperty { get; } = new();

    public void Load(SqliteHelper database)
    {
        _database = database;
        var saved = new PilotRecord();
        using (var row = database.ExecuteQuery("SELECT * FROM pilot"))
        {
            if (row.Read())
                saved.Import(row);
        }

        Keep(CallsignProperty, saved.Callsign);
        Keep(BloomProperty, saved.Bloom != 0);
        Keep(ThrustProperty, saved.Thrust);
        Keep(PlaneProperty, saved.Plane);
    }

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime >= _saveAt)
            SaveChanges();
    }

    // A phone may end a paused application without another word.
    protected override void OnPaused(bool paused) => SaveChanges();

    protected override void OnQuit() => SaveChanges();

    private void Keep<T>(Property<T> setting, T saved)
    {
        setting.SetValue(saved);
        setting.OnChange += _ => _saveAt ??= Clock.UnscaledTime + SaveDelaySeconds;
    }

    private void SaveChanges()
    {
        if (_saveAt is null)
            return;

        _saveAt = null;
        var record = new PilotRecord
        {
            Callsign = CallsignProperty.Value,
            Bloom = BloomProperty.Value ? 1 : 0,
            Thrust = ThrustProperty.Value,
            Plane = PlaneProperty.Value,
        };
        _database.Insert(record, throwException: false);
    }
}
