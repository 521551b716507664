/*
 * Checks how modules are loaded at run time and how metadata images are accepted or refused. The
 * images are built in memory by ModuleWith and WideModule, or broken on purpose. For damaged
 * images the framework's own PEReader, wrapped in FullReaderTakes, serves as the yardstick that
 * RegisterMetadata has to match.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Tresk.Content.Tests;

public class ModuleLoaderTests
{
    [Fact]
    public void A_module_sees_the_framework_and_earlier_modules_and_templates_may_name_its_types() => Launch.Run(app =>
    {
        var plane = ModuleLoader.Load(ModuleWith("Plane", typeof(SceneComponent))).GetType("Plane")!;
        // Fighter derives from a type that exists only in the module loaded just before, so its
        // base class can be found only through the loader.
        ModuleLoader.Load(ModuleWith("Fighter", plane));

        var copy = TestApp.Template("""{ "components": [{ "type": "Fighter" }] }""").Copy();
        Assert.Equal(plane, copy.Components[^1].GetType().BaseType);

        // The assembly name is taken already, so the load is refused although the content differs.
        var clash = Assert.Throws<ContentException>(() => ModuleLoader.Load(ModuleWith("Plane", typeof(object))));
        Assert.Contains("Module.Plane", clash.Message);
        Assert.Throws<ContentException>(() => ModuleLoader.Load([1, 2, 3]));
    });

    [Fact]
    public void A_method_that_cannot_be_compiled_fails_only_where_it_is_called()
    {
        // Its body leaves a value on the stack of a method that returns nothing.
        var assembly = new PersistedAssemblyBuilder(new("Module.Broken"), typeof(object).Assembly);
        var type = assembly.DefineDynamicModule("Broken").DefineType("Broken", TypeAttributes.Public);
        var il = type.DefineMethod("Run", MethodAttributes.Public | MethodAttributes.Static).GetILGenerator();
        il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Ret);
        type.CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);

        var run = ModuleLoader.Load(image.ToArray()).GetType("Broken")!.GetMethod("Run")!;

        // Loading and looking up the method succeed, because a body is compiled only when it is
        // first called.
        var error = Assert.ThrowsAny<Exception>(() => run.Invoke(null, null));
        // Reflection may wrap the error or pass it on bare; both are accepted.
        Assert.IsType<InvalidProgramException>(error.InnerException ?? error);
    }

    [Fact]
    public void Metadata_is_answered_with_a_code_whatever_its_bytes()
    {
        byte[] image = ModuleWith("Plane", typeof(object));
        Assert.Equal(MetadataResult.Ok, ModuleLoader.RegisterMetadata(image));
        byte[] compiled = File.ReadAllBytes(typeof(ModuleLoader).Assembly.Location);
        Assert.Equal(MetadataResult.Ok, ModuleLoader.RegisterMetadata(compiled));
        Assert.Equal(MetadataResult.BadImage, ModuleLoader.RegisterMetadata([]));
        Assert.Equal(MetadataResult.BadImage, ModuleLoader.RegisterMetadata(new byte[4096]));
        // ToList runs all the mutations. Without it the check could stop at the first BadImage and
        // never see a later one throw.
        Assert.Contains(MetadataResult.BadImage, Mutations.Of(image, 2000).Select(ModuleLoader.RegisterMetadata).ToList());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Metadata_cut_short_or_damaged_in_its_headers_is_refused_as_a_full_reader_refuses_it(bool wide)
    {
        byte[] image = wide ? WideModule() : ModuleWith("Plane", typeof(object));
        Assert.Equal(MetadataResult.Ok, ModuleLoader.RegisterMetadata(image));
        for (int length = 0; length < image.Length; length++)
        {
            byte[] cut = image[..length];
            // Compares with the full reader instead of expecting refusal, since a cut that loses
            // only bytes after the metadata can leave a readable image.
            Assert.Equal(FullReaderTakes(cut), ModuleLoader.RegisterMetadata(cut) == MetadataResult.Ok);
        }

        using var reader = new PEReader(new MemoryStream(image));
        Assert.Equal(wide, reader.PEHeaders.PEHeader!.Magic == PEMagic.PE32Plus);
        int metadata = reader.PEHeaders.MetadataStartOffset, pe = reader.PEHeaders.PEHeaderStartOffset;
        // The data directories follow 96 bytes of optional header in the short form and 112 in the
        // long one. Each takes 8 bytes, and number 14 is the runtime header's, so it lies at 208
        // or 224.
        int runtimeHeaderEntry = pe + (wide ? 112 : 96) + 14 * 8;
        int streamName = metadata + image.AsSpan(metadata).IndexOf("#~\0"u8);
        // A stream's header is a 4-byte offset, a 4-byte size and then the name, so the offset
        // stands 8 bytes before the name. It counts from the start of the metadata.
        int tables = metadata + BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(streamName - 8));
        // Each mask is XORed into one byte: 0x07 turns the 0x0B that ends both header kinds into
        // 0x0C, which is neither. The mask of present tables starts 8 bytes into the table stream,
        // and bit 0 of its byte 4 is table 32, the assembly.
        foreach (var (what, at, flip) in new (string, int, byte)[]
        {
            ("the MZ mark", 0, 0x40), ("the PE mark", reader.PEHeaders.CoffHeaderStartOffset - 4, 0x01),
            ("the optional header's kind", pe, 0x07), ("the runtime header's address", runtimeHeaderEntry + 3, 0x7F),
            ("the metadata's mark", metadata, 0x01), ("the table stream's name", streamName + 1, 0x01),
            ("the assembly's bit among the tables present", tables + 8 + 4, 0x01),
        })
        {
            // A fresh copy each time, so that damages do not add up.
            byte[] damaged = [.. image];
            damaged[at] ^= flip;
            Assert.False(FullReaderTakes(damaged), what);
            Assert.True(MetadataResult.BadImage == ModuleLoader.RegisterMetadata(damaged), what);
        }
    }

    private static bool FullReaderTakes(byte[] image)
    {
        try
        {
            using var reader = new PEReader(new MemoryStream(image));
            // Metadata without an assembly row counts as refused too. An exception of another kind
            // is not caught and fails the test.
            return reader.HasMetadata && reader.GetMetadataReader().IsAssembly;
        }
        catch (Exception error) when (error is BadImageFormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>A module built for 64-bit processors only, whose optional header has the longer form.</summary>
    private static byte[] WideModule()
    {
        var assembly = new PersistedAssemblyBuilder(new("Module.Wide"), typeof(object).Assembly);
        assembly.DefineDynamicModule("Wide").DefineType("Wide", TypeAttributes.Public).CreateType();
        var metadata = assembly.GenerateMetadata(out var code, out var fields);
        // The machine type decides the header's form; the test confirms the result by its PE32Plus
        // mark.
        var header = new PEHeaderBuilder(
            Machine.Amd64, imageCharacteristics: Characteristics.Dll | Characteristics.ExecutableImage);
        var image = new BlobBuilder();
        new ManagedPEBuilder(header, new MetadataRootBuilder(metadata), code, fields).Serialize(image);
        return image.ToArray();
    }

    private static byte[] ModuleWith(string className, Type baseClass)
    {
        // The assembly is named after its class, so two modules with the same class name clash.
        var assembly = new PersistedAssemblyBuilder(new($"Module.{className}"), typeof(object).Assembly);
        assembly.DefineDynamicModule(className).DefineType(className, TypeAttributes.Public, baseClass).CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
