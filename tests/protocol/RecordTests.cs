/*
 * Tests NetworkData, the base of records that send only their marked properties. NDataOrder gives
 * a property its position, GetPropertyInfos collects the properties in that order, and a flag of
 * one bit per position tells which are marked. GetSize adds up the flag and the marked values.
 * Plane, with a short flag, and Room, with an int flag and key-value pairs, are the records used.
 */
using System.Reflection;

namespace Tresk.NetSync.Tests;

public class RecordTests
{
    /// <summary>
    /// Order numbers decide, not the place of declaration. Speed counts despite its private setter,
    /// and Team is found once although only the overridden property bears the attribute. Unmarked
    /// has no attribute, Computed no setter, and Hidden is not public.
    /// </summary>
    [Fact]
    public void Synced_properties_are_the_marked_settable_public_ones_by_order() =>
        Assert.Equal(["Place", "Speed", "Team", "Blob", "Scores"], Plane.Properties.Select(property => property.Name));

    [Fact]
    public void Only_a_flag_of_some_width_completes_a_record()
    {
        static string[] Unfinished(Type type) =>
            [.. type.GetMethods().Where(method => method.IsAbstract).Select(method => method.Name).Order()];

        // HasData appears twice because it has two overloads, one for the whole record and one for
        // a single position.
        Assert.Equal(["ClearFlag", "GetVal", "HasData", "HasData", "SetFullFlag"], Unfinished(typeof(NetworkData)));
        Assert.All(
            [typeof(ByteNetworkData), typeof(ShortNetworkData<,>), typeof(IntNetworkData)],
            width => Assert.Equal(["GetVal"], Unfinished(width)));
    }

    [Fact]
    public void The_size_counts_the_flag_and_the_marked_values()
    {
        var plane = new Plane();
        Assert.Equal((2, false), (NetworkData.GetSize(plane, Plane.Properties), plane.HasData()));

        // Only 0 and 2 fit a 16-bit flag; the others must be ignored. A bare 1 << 33 equals 1 << 1
        // in C#, which would mark Speed by mistake.
        plane.Mark(0, 2, -1, 16, 33);
        Assert.Equal(ShortNDataObjectFlag.Key01 | ShortNDataObjectFlag.Key03, plane.Flag);
        // Two bytes of flag, 12 for the vector and 1 for the enum, whatever its underlying type.
        Assert.Equal(2 + 12 + 1, NetworkData.GetSize(plane, Plane.Properties));

        plane.SetFullFlag();
        // Blob and Scores add only 4 together, so the 1,000 bytes in Blob are not part of the sum.
        Assert.Equal(2 + 12 + 4 + 1 + 4, NetworkData.GetSize(plane, Plane.Properties));
        // A full flag sets all 16 bits, including those without a property.
        Assert.Equal([false, true, false], new[] { -1, 15, 16 }.Select(plane.HasData));
    }

    [Fact]
    public void An_unsupported_type_fails_only_while_marked_and_pairs_leave_the_flag_alone()
    {
        var room = new Room { ["a"] = 1 };
        // The pair is not counted; 4 is the flag alone. The unsupported bool does no harm while it
        // is unmarked.
        Assert.Equal(4, NetworkData.GetSize(room, Room.Properties));

        room.SetFullFlag();
        // Clear empties the pairs but must leave the flag as it is, which the next check shows
        // with its highest bit.
        room.Clear();

        Assert.True(room.HasData(31));
        var error = Assert.Throws<NotSupportedException>(() => NetworkData.GetSize(room, Room.Properties));
        Assert.Equal("type:System.Boolean Not Support ", error.Message);
        room.ClearFlag();
        Assert.False(room.HasData());
    }

    private abstract class Unit : ShortNetworkData
    {
        [NDataOrder(1)] public float Speed { get; private set; }
        [NDataOrder(2)] public virtual DayOfWeek Team { get; set; }
    }

    private sealed class Plane : Unit
    {
        public static readonly PropertyInfo[] Properties = GetPropertyInfos(typeof(Plane));

        public override DayOfWeek Team { get; set; }
        public int Unmarked { get; set; }
        [NDataOrder(4)] public int[] Scores { get; set; } = [1];
        [NDataOrder(3)] public byte[] Blob { get; set; } = new byte[1000];
        [NDataOrder(0)] public Vector3 Place { get; set; }
        [NDataOrder(5)] public int Computed => 1;
        [NDataOrder(6)] internal int Hidden { get; set; }

        /// <summary>
        /// The index is a position in Properties. It matches the order number because the orders in
        /// use run from 0 to 4 without a gap.
        /// </summary>
        public override object? GetVal(int i) => Properties[i].GetValue(this);

        public void Mark(params int[] orders) => Array.ForEach(orders, order => SetCheck(this, order));
    }

    private sealed class Room : IntNetworkData<string, int>
    {
        public static readonly PropertyInfo[] Properties = GetPropertyInfos(typeof(Room));

        [NDataOrder(0)] public bool Open { get; set; }

        public override object? GetVal(int i) => Open;
    }
}
