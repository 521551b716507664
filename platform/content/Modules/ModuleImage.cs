using System.Buffers.Binary;
using System.Numerics;

namespace Tresk.Content;

/// <summary>
/// Reads just enough of a code module's file to tell whether it is one: the PE headers, the runtime's header, the
/// metadata's root and its table stream. A full metadata reader costs a start two assemblies and their code for what
/// is a yes or no.
/// </summary>
internal static class ModuleImage
{
    private const int RuntimeHeaderEntry = 14;
    private const int AssemblyTable = 0x20;

    /// <summary>Whether the bytes hold a module's metadata whole, with an assembly in it.</summary>
    public static bool IsAssembly(ReadOnlySpan<byte> image) =>
        MetadataOf(image) is { Length: > 0 } metadata && TablesOf(metadata) is { Length: > 0 } tables &&
        HasRows(tables, AssemblyTable);

    /// <summary>The metadata block that the runtime's header points at, or an empty span where something is amiss.</summary>
    private static ReadOnlySpan<byte> MetadataOf(ReadOnlySpan<byte> image)
    {
        if (image.Length < 0x40 || image[0] != 'M' || image[1] != 'Z')
            return [];

        int pe = Int(image, 0x3C);
        if (pe < 0 || !Has(image, pe, 24) || Int(image, pe) != 0x00004550)
            return [];

        int sections = Short(image, pe + 6), optionalSize = Short(image, pe + 20), optional = pe + 24;
        if (!Has(image, optional, 2))
            return [];

        // The data directories follow the optional header's fixed part, which is 16 bytes longer in 64-bit images.
        int directories = Short(image, optional) switch { 0x10B => optional + 96, 0x20B => optional + 112, _ => -1 };
        int entries = directories < 0 || !Has(image, directories - 4, 4) ? 0 : Int(image, directories - 4);
        int entry = directories + RuntimeHeaderEntry * 8;
        if (entries <= RuntimeHeaderEntry || entry + 8 > optional + optionalSize || !Has(image, entry, 8))
            return [];

        var sectionTable = new SectionTable(image, optional + optionalSize, sections);
        var runtimeHeader = sectionTable.Find(Int(image, entry), Int(image, entry + 4));
        return runtimeHeader.Length < 16 ? [] : sectionTable.Find(Int(runtimeHeader, 8), Int(runtimeHeader, 12));
    }

    /// <summary>The table stream ("#~", or "#-" when uncompressed) of a metadata block whose root is sound.</summary>
    private static ReadOnlySpan<byte> TablesOf(ReadOnlySpan<byte> metadata)
    {
        if (!Has(metadata, 0, 16) || Int(metadata, 0) != 0x424A5342)
            return [];

        int versionLength = Int(metadata, 12), at = 16 + versionLength;
        if (versionLength < 0 || !Has(metadata, at, 4))
            return [];

        int streams = Short(metadata, at + 2);
        at += 4;
        for (int stream = 0; stream < streams; stream++)
        {
            if (!Has(metadata, at, 9))
                return [];

            int offset = Int(metadata, at), size = Int(metadata, at + 4), name = at + 8;
            int end = metadata[name..].IndexOf((byte)0);
            if (end < 0 || !Has(metadata, offset, size))
                return [];

            var named = metadata.Slice(name, end);
            if (named.SequenceEqual("#~"u8) || named.SequenceEqual("#-"u8))
                return metadata.Slice(offset, size);

            // A stream's name is padded with zeros to a whole number of four bytes.
            at = name + ((end + 4) & ~3);
        }

        return [];
    }

    private static bool HasRows(ReadOnlySpan<byte> tables, int table)
    {
        if (tables.Length < 24)
            return false;

        ulong present = BinaryPrimitives.ReadUInt64LittleEndian(tables[8..]);
        if ((present & (1UL << table)) == 0)
            return false;

        // The row counts follow for the tables that are present, in the order of their numbers.
        int count = BitOperations.PopCount(present & ((1UL << table) - 1));
        int at = 24 + count * 4;
        return Has(tables, at, 4) && Int(tables, at) > 0;
    }

    private static bool Has(ReadOnlySpan<byte> bytes, int at, int length) =>
        at >= 0 && length >= 0 && at <= bytes.Length - length;

    private static int Int(ReadOnlySpan<byte> bytes, int at) =>
        Has(bytes, at, 4) ? BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]) : -1;

    private static int Short(ReadOnlySpan<byte> bytes, int at) =>
        Has(bytes, at, 2) ? BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]) : -1;

    /// <summary>Where the image's sections put their addresses in the file.</summary>
    private readonly ref struct SectionTable(ReadOnlySpan<byte> image, int at, int count)
    {
        private readonly ReadOnlySpan<byte> _image = image;

        /// <summary>The bytes of a range of addresses that one section holds whole in the file; empty otherwise.</summary>
        public ReadOnlySpan<byte> Find(int address, int length)
        {
            if (address <= 0 || length <= 0)
                return [];

            for (int section = 0, header = at; section < count && Has(_image, header, 40); section++, header += 40)
            {
                int start = Int(_image, header + 12), stored = Int(_image, header + 16), file = Int(_image, header + 20);
                if (start < 0 || stored < 0 || address < start || (long)address + length > (long)start + stored)
                    continue;

                long offset = (long)file + address - start;
                return offset >= 0 && offset + length <= _image.Length ? _image.Slice((int)offset, length) : [];
            }

            return [];
        }
    }
}
