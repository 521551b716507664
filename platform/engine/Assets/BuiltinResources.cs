/*
 * Serves shipped assets through one shared source, created at first use, which inherits its
 * decoding and caching from AssetSource. A file in the resources folder hides an embedded resource
 * of the same name, because the assemblies are searched only when the folder has no match.
 */
namespace Tresk.Engine;

/// <summary>
/// The assets that ship inside the application: its resources folder, then the "builtin" folders embedded in its
/// assemblies.
/// </summary>
public static class BuiltinResources
{
    public static AssetSource Source => field ??= new ShippedAssets(FrameLoop.Host.Profile.ResourcesFolder);

    /// <inheritdoc cref="AssetSource.Load{T}"/>
    public static T? Load<T>(string name) where T : class => Source.Load<T>(name);

    private sealed class ShippedAssets(string folder) : FolderAssets(folder)
    {
        protected override AssetFile? Open(string name) => base.Open(name) ?? OpenEmbedded("builtin/" + name);

        private static AssetFile? OpenEmbedded(string name)
        {
            foreach (var assembly in TypeCatalog.Assemblies)
            {
                foreach (string resource in assembly.GetManifestResourceNames())
                {
                    string file = resource.Replace('\\', '/');
                    // The ending is dropped before comparing, so a request for "ui/box" becomes
                    // "builtin/ui/box" and matches the resource "builtin/ui/box.png". The first
                    // match in assembly order wins.
                    if (AssetFile.NameOf(file) != name)
                        continue;

                    using var stream = assembly.GetManifestResourceStream(resource)!;
                    byte[] bytes = new byte[stream.Length];
                    stream.ReadExactly(bytes);
                    return new(file, bytes);
                }
            }

            return null;
        }
    }
}
