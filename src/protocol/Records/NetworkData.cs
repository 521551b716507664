using System.Reflection;
using Tresk.Engine;

namespace Tresk.NetSync;

/// <summary>A record kept in step between players, with a flag that has one bit for each changed property.</summary>
public abstract class NetworkData
{
    /// <summary>The flag's size in bytes; the classes of each width supply it.</summary>
    private protected virtual int FlagLength => 0;

    private protected virtual uint Bits
    {
        get => 0;
        set => throw new NotSupportedException($"{GetType()} has no flag; derive it from a record of some width.");
    }

    /// <summary>The bytes that a property's value takes in a change set.</summary>
    public static int GetPropertySize(PropertyInfo property) => property.PropertyType switch
    {
        var type when type == typeof(Vector3) => 12,
        var type when type == typeof(float) || type == typeof(int) || type == typeof(byte[]) => 4,
        var type when type == typeof(short) => 2,
        var type when type == typeof(byte) || type.IsEnum => 1,
        { IsArray: true } => 0,
        var type => throw new NotSupportedException(string.Format("type:{0} Not Support ", type.FullName)),
    };

    /// <summary>The bytes of the record's change set: its flag and the values of the marked properties.</summary>
    public static int GetSize(NetworkData record, IReadOnlyList<PropertyInfo> properties)
    {
        int size = record.FlagLength;
        for (int i = 0; i < properties.Count; i++)
            size += record.HasData(i) ? GetPropertySize(properties[i]) : 0;
        return size;
    }

    /// <summary>The value of the synced property with this order.</summary>
    public abstract object? GetVal(int i);

    /// <summary>Whether any property is marked as changed.</summary>
    public abstract bool HasData();

    public abstract void ClearFlag();

    /// <summary>Marks every bit of the flag, whatever the number of properties.</summary>
    public abstract void SetFullFlag();

    /// <summary>Whether the property at this place of the synced list is marked; a negative place is not.</summary>
    public abstract bool HasData(int i);

    /// <summary>
    /// A record type's synced properties by their order; keep the result, since every call reflects anew.
    /// </summary>
    protected static PropertyInfo[] GetPropertyInfos(Type type) =>
    [
        .. type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Select(AsDeclared)
            .Where(property => property.CanWrite && OrderOf(property) is not null)
            .OrderBy(OrderOf),
    ];

    /// <summary>Marks a property as changed; an order outside the flag marks nothing.</summary>
    protected static void SetCheck(NetworkData record, int order) => record.Bits |= Bit(order);

    // A private setter is hidden when its property is seen through an heir.
    private static PropertyInfo AsDeclared(PropertyInfo property) =>
        property.DeclaringType!.GetProperties().First(property.HasSameMetadataDefinitionAs);

    private static int? OrderOf(PropertyInfo property) =>
        property.GetCustomAttribute<NDataOrderAttribute>(inherit: true)?.Order;

    private protected static uint Bit(int index) => index is >= 0 and < 32 ? 1u << index : 0;
}
