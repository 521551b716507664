/*
 * Guards the protobuf wire format: field numbers, types and sizes are compared with fixed bytes,
 * because changing one would break peers that use the old layout. Hex shows a whole message,
 * Fields splits a message of floats into its fields, and SizeWithEveryFloatSet measures types
 * through their descriptors. Conversions to the engine's vectors and rotations are checked as
 * well.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Tresk.Protocol;

namespace Tresk.NetSync.Tests;

public class MessageTests
{
    [Fact]
    public void Geometry_has_its_fixed_bytes()
    {
        // A float field is a tag and four bytes, low byte first. The tag is number * 8 + 5, so 0D,
        // 15 and 1D are the fields 1, 2 and 3.
        Assert.Equal("0D0000803F 1500000040 1D00004040", Fields((Vector3Msg)new Vector3(1, 2, 3)));
        // Negative zero equals zero and is left out like any default value.
        Assert.Equal("1500000040", Fields((Vector2Msg)new Vector2(-0f, 2)));
        Assert.Equal("1D0000803F 2500000040", Fields(new Vector4Msg { Z = 1, W = 2 }));
        Assert.Equal("0D0000803F 2500000040", Fields(new QuaternionMsg { X = 1, W = 2 }));
        Assert.Equal("0D0000803F 2500000040 3500004040", Fields(new CoordMsg { Px = 1, Ex = 2, Ez = 3 }));
        // A negative integer is extended to 64 bits and takes ten bytes after its tag.
        Assert.Equal("08FFFFFFFFFFFFFFFFFF01", Hex(new Vector2IntMsg { X = -1 }));
        Assert.Equal("080110021803", Hex(new Vector3IntMsg { X = 1, Y = 2, Z = 3 }));
    }

    [Fact]
    public void Combat_values_have_their_fixed_bytes()
    {
        var missile = new MissileProperty
        {
            WeaponId = 1,
            IsNubPlane = true,
            MissileCode = "ab",
            Count = 2,
            ElecDamageProb = 1,
            ReloadTime = 2,
        };

        // From field 16 on a tag needs two bytes: 8501 is field 16 and 9D01 is field 19.
        Assert.Equal("0801" + "1001" + "1A026162" + "2002" + "85010000803F" + "9D0100000040", Hex(missile));
        Assert.Equal("120161" + "4803" + "650000803F", Hex(new CannonProperty { CannonCode = "a", Count = 3, SparkInterval = 1 }));
        Assert.Equal("0D0000803F 5500000040", Fields(new UnitProperty { OriginalHP = 1, HighArmorEnergyRec = 2 }));
        Assert.Equal("150000803F" + "FD0100000040", Hex(new PlaneProperty { PlaneLevel = 1, TeammateCPrecisionAddArea = 2 }));
        // A float costs 5 bytes up to field 15 and 6 above, so adding, removing or retyping one
        // changes the total for its message.
        Assert.Equal([50, 79, 45, 171], ZNQReflection.Descriptor.MessageTypes.Select(SizeWithEveryFloatSet));
    }

    [Fact]
    public void The_schema_files_keep_their_names_and_package() => Assert.Equal(
        ["data_core.proto Treskapps.Protocol", "ZNQ.proto Treskapps.Protocol"],
        new[] { DataCoreReflection.Descriptor, ZNQReflection.Descriptor }.Select(file => $"{file.Name} {file.Package}"));

    [Fact]
    public void Messages_convert_to_the_engines_values()
    {
        var coord = new CoordMsg { Px = 1, Py = 2, Pz = 3, Ey = 90 };

        Assert.Equal(new Vector3(1, 2, 3), (Vector3)new Vector3Msg(1, 2, 3));
        Assert.Equal(new Vector2(1, 2), (Vector2)new Vector2Msg(1, 2));
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(0, 90, 0)), (coord.Position, coord.Angle));
        // Turning forward by Ey = 90 gives right, which shows that the angles are in degrees.
        Assert.True(coord.Quaternion * Vector3.Forward == Vector3.Right);
    }

    private static string Hex(IMessage message) => Convert.ToHexString(message.ToByteArray());

    /// <summary>
    /// Suits only messages whose set fields are floats numbered below 16, as these take exactly 5
    /// bytes each.
    /// </summary>
    private static string Fields(IMessage floats) => string.Join(' ', floats.ToByteArray().Chunk(5).Select(Convert.ToHexString));

    private static int SizeWithEveryFloatSet(MessageDescriptor type)
    {
        // Parsing no bytes gives an empty message of a type known only by its descriptor. The
        // fields then need a value other than zero, or they would not be counted.
        var message = type.Parser.ParseFrom(ByteString.Empty);
        foreach (var field in type.Fields.InDeclarationOrder().Where(field => field.FieldType == FieldType.Float))
            field.Accessor.SetValue(message, 1f);
        return message.CalculateSize();
    }
}
