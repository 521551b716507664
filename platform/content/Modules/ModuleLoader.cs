using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tresk.Content;

/// <summary>Loads the code modules that arrive as assets of a content package. Main thread only.</summary>
public static class ModuleLoader
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Loads a module beside the framework. It sees the modules before it, and asset files may name its types. Another
    /// core then compiles its methods ahead of their first calls.
    /// </summary>
    /// <exception cref="ContentException">The bytes are no module, or another module of that name is loaded.</exception>
    public static Assembly Load(byte[] image)
    {
        var context = AssemblyLoadContext.GetLoadContext(typeof(ModuleLoader).Assembly)!;
        try
        {
            var module = context.LoadFromStream(new MemoryStream(image, writable: false));
            TypeCatalog.Register(module);
            new Thread(() => CompileAhead(module)) { IsBackground = true, Name = "Module compiler" }.Start();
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

    /// <summary>
    /// Compiles every method of the module that is not generic, as the runtime uses no precompiled code of an assembly
    /// loaded from memory, and the main thread would otherwise compile each at its first call. Nothing is run.
    /// </summary>
    private static void CompileAhead(Assembly module)
    {
        foreach (var type in LoadableTypes(module))
        {
            if (type.ContainsGenericParameters)
                continue;

            foreach (var method in MethodsOf(type))
                TryCompile(method);
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        try
        {
            return [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        }
        catch (Exception)
        {
            // A type whose members cannot be read fails the same way where the game first uses it.
            return [];
        }
    }

    private static void TryCompile(MethodBase method)
    {
        try
        {
            if (HasBody(method))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // Whatever stops a method from compiling here stops its first call too, which says why.
        }
    }

    private static Type[] LoadableTypes(Assembly module)
    {
        try
        {
            return module.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && !method.ContainsGenericParameters
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0;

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
