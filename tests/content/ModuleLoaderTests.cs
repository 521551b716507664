using System.Reflection;
using System.Reflection.Emit;

namespace Tresk.Content.Tests;

public class ModuleLoaderTests
{
    [Fact]
    public void A_module_sees_the_framework_and_earlier_modules_and_templates_may_name_its_types() => Launch.Run(app =>
    {
        var plane = ModuleLoader.Load(ModuleWith("Plane", typeof(SceneComponent))).GetType("Plane")!;
        ModuleLoader.Load(ModuleWith("Fighter", plane));

        var copy = TestApp.Template("""{ "components": [{ "type": "Fighter" }] }""").Copy();
        Assert.Equal(plane, copy.Components[^1].GetType().BaseType);

        var clash = Assert.Throws<ContentException>(() => ModuleLoader.Load(ModuleWith("Plane", typeof(object))));
        Assert.Contains("Module.Plane", clash.Message);
        Assert.Throws<ContentException>(() => ModuleLoader.Load([1, 2, 3]));
    });

    [Fact]
    public void Metadata_is_answered_with_a_code_whatever_its_bytes()
    {
        byte[] image = ModuleWith("Plane", typeof(object));
        Assert.Equal(MetadataResult.Ok, ModuleLoader.RegisterMetadata(image));
        Assert.Equal(MetadataResult.BadImage, ModuleLoader.RegisterMetadata([]));
        Assert.Equal(MetadataResult.BadImage, ModuleLoader.RegisterMetadata(new byte[4096]));
        Assert.Contains(MetadataResult.BadImage, Mutations.Of(image, 2000).Select(ModuleLoader.RegisterMetadata).ToList());
    }

    private static byte[] ModuleWith(string className, Type baseClass)
    {
        var assembly = new PersistedAssemblyBuilder(new($"Module.{className}"), typeof(object).Assembly);
        assembly.DefineDynamicModule(className).DefineType(className, TypeAttributes.Public, baseClass).CreateType();
        using var image = new MemoryStream();
        assembly.Save(image);
        return image.ToArray();
    }
}
