namespace Tresk.NetSync.Client;

/// <summary>
/// Carries a <see cref="Coord"/> as a custom wire type: position, then angles, as six big-endian floats. Any thread may
/// use it.
/// </summary>
public class CoordType
{
    private const short Size = 24;

    /// <summary>Writes a boxed <see cref="Coord"/> and gives the number of bytes written.</summary>
    public static short SerializeCoord(StreamBuffer outStream, object customobject)
    {
        var coord = (Coord)customobject;
        Span<byte> bytes = stackalloc byte[Size];
        Protocol.WriteVector(coord.Position, bytes);
        Protocol.WriteVector(coord.Angle, bytes[(Size / 2)..]);
        outStream.Write(bytes);
        return Size;
    }

    /// <exception cref="InvalidDataException">The payload is not 24 bytes; nothing was consumed.</exception>
    public static object DeserializeCoord(StreamBuffer inStream, short length)
    {
        if (length != Size || inStream.Remaining < Size)
            throw new InvalidDataException(
                $"A Coord takes {Size} bytes; {length} were announced and {inStream.Remaining} are left.");

        Span<byte> bytes = stackalloc byte[Size];
        inStream.ReadExactly(bytes);
        return new Coord(Protocol.ReadVector(bytes), Protocol.ReadVector(bytes[(Size / 2)..]));
    }
}
