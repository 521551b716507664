namespace Tresk.Tests.Support;

/// <summary>Tells the product's own assemblies from those of the runtime and the libraries.</summary>
internal static class ProductAssembly
{
    /// <summary>The toolkit's views keep the assembly name that game code knows them by.</summary>
    public const string ToolkitViews = "GuiBinding";

    public static bool IsOurs(string simpleName) =>
        simpleName.StartsWith("Tresk.", StringComparison.OrdinalIgnoreCase) || simpleName == ToolkitViews;
}
