/*
 * Holds one plane's row and turns its flight columns into the PlaneProperty that the bars and the
 * rating script read.
 */
using SqliteORM;
using Tresk.Protocol;

namespace Tresk.Sample;

/// <summary>A row of the table "plane"; sample/packaged/database.sql explains the columns.</summary>
public sealed class PlaneRecord() : DBModel<PlaneRecord>("plane")
{
    public string Name = "";
    public string Role = "";
    public int Level;
    public float Speed, Agility, Acceleration, Energy, Armor;
    /// <summary>
    /// These shape the mesh: Sweep 100 puts the wing tip at y 60 - 100 = -40.
    /// </summary>
    public float Span, Sweep;
    public int Canards;
    public string Livery = "";

    public PlaneProperty ToProperties() => new()
    {
        PlaneLevel = Level,
        MaxSpeed = Speed,
        RotateSpeed = Agility,
        Acceleration = Acceleration,
        MaxEnergy = Energy,
        CannonDmgReduce = Armor,
    };
}
