/*
 * Names the bits of the change flags in three widths. The underlying type decides how many orders
 * fit and, through sizeof in the records, how many bytes the flag adds to a change set. Keys count
 * from 1 but orders from 0: order 4 gives 1 << 4 = 16, which is Key05.
 */
namespace Tresk.NetSync;

[Flags]
public enum ByteNDataObjectFlag : byte
{
    None = 0,
    Key01 = 1 << 0, Key02 = 1 << 1, Key03 = 1 << 2, Key04 = 1 << 3,
    Key05 = 1 << 4, Key06 = 1 << 5, Key07 = 1 << 6, Key08 = 1 << 7,
}

[Flags]
public enum ShortNDataObjectFlag : ushort
{
    None = 0,
    Key01 = 1 << 0, Key02 = 1 << 1, Key03 = 1 << 2, Key04 = 1 << 3,
    Key05 = 1 << 4, Key06 = 1 << 5, Key07 = 1 << 6, Key08 = 1 << 7,
    Key09 = 1 << 8, Key10 = 1 << 9, Key11 = 1 << 10, Key12 = 1 << 11,
    Key13 = 1 << 12, Key14 = 1 << 13, Key15 = 1 << 14, Key16 = 1 << 15,
}

[Flags]
public enum IntNDataObjectFlag : uint
{
    None = 0,
    Key01 = 1u << 0, Key02 = 1u << 1, Key03 = 1u << 2, Key04 = 1u << 3,
    Key05 = 1u << 4, Key06 = 1u << 5, Key07 = 1u << 6, Key08 = 1u << 7,
    Key09 = 1u << 8, Key10 = 1u << 9, Key11 = 1u << 10, Key12 = 1u << 11,
    Key13 = 1u << 12, Key14 = 1u << 13, Key15 = 1u << 14, Key16 = 1u << 15,
    Key17 = 1u << 16, Key18 = 1u << 17, Key19 = 1u << 18, Key20 = 1u << 19,
    Key21 = 1u << 20, Key22 = 1u << 21, Key23 = 1u << 22, Key24 = 1u << 23,
    Key25 = 1u << 24, Key26 = 1u << 25, Key27 = 1u << 26, Key28 = 1u << 27,
    /// <summary>
    /// The unsigned literal is needed here, as 1 &lt;&lt; 31 is a negative int constant that a uint
    /// enum cannot take.
    /// </summary>
    Key29 = 1u << 28, Key30 = 1u << 29, Key31 = 1u << 30, Key32 = 1u << 31,
}
