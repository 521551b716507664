using SqliteORM;

namespace Tresk.Sample;

/// <summary>The one row of the table "pilot", with the values of a first launch.</summary>
public sealed class PilotRecord() : DBModel<PilotRecord>("pilot")
{
    public string Callsign = "";
    public int Bloom = 1;
    public float Thrust = 0.7f;
    public long Plane;
}
