using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;

namespace Tresk.Content;

/// <summary>Loads the code modules that arrive as assets of a content package. Main thread only.</summary>
public static class ModuleLoader
{
    /// <summary>
    /// Loads a module beside the framework. It sees the modules before it, and asset files may name its types.
    /// </summary>
    /// <exception cref="ContentException">The bytes are no module, or another module of that name is loaded.</exception>
    public static Assembly Load(byte[] image)
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(ModuleLoader).Assembly)!;
        try
        {
            var module = context.LoadFromStream(new MemoryStream(image, writable: false));
            TypeCatalog.Register(module);
            return module;
        }
        catch (Exception error) when (error is BadImageFormatException or FileLoadException)
        {
            throw new ContentException(NameOf(image) is { } name
                ? $"The code module {name} cannot be loaded: {error.Message}"
                : $"The {image.Length} bytes to be loaded are not a code module", error);
        }
    }

    /// <summary>
    /// Takes supplementary metadata for precompiled code. This runtime compiles as it goes, so it only checks it.
    /// </summary>
    public static MetadataResult RegisterMetadata(byte[] image) =>
        ModuleImage.IsAssembly(image) ? MetadataResult.Ok : MetadataResult.BadImage;

    /// <summary>The module's name, read only to say which module failed.</summary>
    private static string? NameOf(byte[] image)
    {
        try
        {
            using var file = new PEReader(new MemoryStream(image, writable: false));
            return file.HasMetadata && file.GetMetadataReader() is { IsAssembly: true } metadata
                ? metadata.GetString(metadata.GetAssemblyDefinition().Name)
                : null;
        }
        catch (Exception error) when (error is BadImageFormatException or OverflowException)
        {
            return null;
        }
    }
}
