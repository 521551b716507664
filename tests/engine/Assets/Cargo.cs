/*
 * Supplies the components, records and data assets that the serializer tests load, copy and store.
 * Cargo refers to the others through its fields, so one component exercises values, nested
 * records, references and assets.
 */
namespace Tresk.Engine.Tests;

/// <summary>Holds a member of every stored form, and some that are not stored.</summary>
public sealed class Cargo : SceneComponent
{
    public byte Count;
    public float Weight;
    public string? Label;
    public DayOfWeek Day;
    public Color Tint;
    public Crate Crate = new();
    public List<Crate> Crates = [];
    public Fragile? Fragile;
    public Cargo? Other;
    public SceneNode? Place;
    public Waybill? Waybill;

    [NonSerialized]
    public int Scratch;

    [Stored]
    public long Serial { get; set; }
}

[Serializable]
public class Crate : IStorageHooks
{
    /// <summary>
    /// Only this joined form is stored; the hooks fill it from Items and split it back, dropping
    /// empty items.
    /// </summary>
    [Stored]
    private string _packed = "";

    public string[] Items { get; set; } = [];

    public void OnBeforeStore() => _packed = string.Join('+', Items);

    public void OnAfterLoad() => Items = _packed.Split('+', StringSplitOptions.RemoveEmptyEntries);
}

[Serializable]
public sealed class ColdCrate : Crate
{
    public float Degrees;
}

[Serializable]
public sealed class Fragile
{
    /// <summary>
    /// Throws so that a load which creates this record fails inside a constructor.
    /// </summary>
    public Fragile() => throw new NotSupportedException("it broke");
}

public sealed class Waybill : DataAsset
{
    public Waybill? Next;
}
