/*
 * Ties the change flag of a record to an enum of 8, 16 or 32 bits. The base class works on a
 * 32-bit Bits value: SetCheck sets a bit in it, and the overrides here store it in Flag and answer
 * HasData from it. FlagLength gives GetSize the bytes that the flag itself takes. A twin shares
 * none of these members with its plain class, so a change to one has to be repeated in the others.
 */
namespace Tresk.NetSync;

// The records by the width of their flag, each with a twin that is also a dictionary.

public abstract class ByteNetworkData : NetworkData
{
    public ByteNDataObjectFlag Flag;

    /// <summary>
    /// With a float at order 0 and a short at order 2 marked, GetSize gives 1 + 4 + 2 = 7 bytes.
    /// </summary>
    private protected override int FlagLength => sizeof(ByteNDataObjectFlag);

    /// <summary>
    /// The cast keeps the low eight bits: order 8 gives 256, which becomes 0 and marks nothing. It
    /// relies on an unchecked context, since a checked one would throw for such values.
    /// </summary>
    private protected override uint Bits { get => (uint)Flag; set => Flag = (ByteNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    public override void SetFullFlag() => Bits = uint.MaxValue;

    /// <summary>
    /// Bit gives 0 for an index outside 0 to 31, and Flag has nothing above bit 7, so both cases
    /// answer false.
    /// </summary>
    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}

/// <summary>
/// Adding or removing pairs leaves Flag alone, so HasData() can be false while the dictionary holds
/// entries.
/// </summary>
public abstract class ByteNetworkData<TKey, TValue> : NetworkData<TKey, TValue> where TKey : notnull
{
    public ByteNDataObjectFlag Flag;

    private protected override int FlagLength => sizeof(ByteNDataObjectFlag);

    private protected override uint Bits { get => (uint)Flag; set => Flag = (ByteNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    public override void SetFullFlag() => Bits = uint.MaxValue;

    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}

public abstract class ShortNetworkData : NetworkData
{
    public ShortNDataObjectFlag Flag;

    private protected override int FlagLength => sizeof(ShortNDataObjectFlag);

    /// <summary>
    /// Order 15 gives 32768 and still fits; order 16 gives 65536, which the cast turns into 0.
    /// </summary>
    private protected override uint Bits { get => (uint)Flag; set => Flag = (ShortNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    /// <summary>
    /// The cast narrows this to 0xFFFF, which sets all sixteen bits.
    /// </summary>
    public override void SetFullFlag() => Bits = uint.MaxValue;

    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}

public abstract class ShortNetworkData<TKey, TValue> : NetworkData<TKey, TValue> where TKey : notnull
{
    public ShortNDataObjectFlag Flag;

    private protected override int FlagLength => sizeof(ShortNDataObjectFlag);

    private protected override uint Bits { get => (uint)Flag; set => Flag = (ShortNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    public override void SetFullFlag() => Bits = uint.MaxValue;

    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}

public abstract class IntNetworkData : NetworkData
{
    public IntNDataObjectFlag Flag;

    private protected override int FlagLength => sizeof(IntNDataObjectFlag);

    /// <summary>
    /// Flag is as wide as Bits, so neither cast loses anything and orders 0 to 31 are usable.
    /// </summary>
    private protected override uint Bits { get => (uint)Flag; set => Flag = (IntNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    public override void SetFullFlag() => Bits = uint.MaxValue;

    /// <summary>
    /// The range check in Bit matters most at this width: C# takes the shift count modulo 32, so a
    /// bare 1u &lt;&lt; 32 would test bit 0.
    /// </summary>
    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}

public abstract class IntNetworkData<TKey, TValue> : NetworkData<TKey, TValue> where TKey : notnull
{
    public IntNDataObjectFlag Flag;

    private protected override int FlagLength => sizeof(IntNDataObjectFlag);

    private protected override uint Bits { get => (uint)Flag; set => Flag = (IntNDataObjectFlag)value; }

    public override bool HasData() => Bits != 0;

    public override void ClearFlag() => Bits = 0;

    public override void SetFullFlag() => Bits = uint.MaxValue;

    public override bool HasData(int i) => (Bits & Bit(i)) != 0;
}
