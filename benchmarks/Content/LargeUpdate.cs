using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Tresk.Content;
using Tresk.Loopback;
using Tresk.Packing;

namespace Tresk.Benchmarks;

/// <summary>A signed version of a package's bundles, served over TLS on loopback.</summary>
internal sealed class LargeUpdate : IRemoteAddresses, IDisposable
{
    public const string Version = "2026-01-01-2";

    private const string ShippedVersion = "2026-01-01-1";

    private readonly TempFolder _folder = new();
    private readonly LoopbackServer _server;
    private readonly Func<HttpContext, string, Task> _serve;

    /// <summary>Also ships an almost empty version with the running application, and makes it trust the server.</summary>
    /// <param name="serve">Sends a file, given its path; by default whole.</param>
    public LargeUpdate(string package, int[] sizes, Func<HttpContext, string, Task>? serve = null)
    {
        (Package, _serve) = (package, serve ?? ((context, path) => context.Response.SendFileAsync(path)));
        using var key = SigningKey.Create();
        var publisher = new Publisher(key);
        publisher.Ship(WriteSource("old", [1]), ShippedVersion, Application.PackagedFolder);
        Manifest = publisher.Publish(WriteSource("new", sizes), Version, _folder["server"]);

        // Left there, it would be written to the disk in the middle of a round.
        Directory.Delete(_folder["new"], recursive: true);

        var authority = new LocalAuthority();
        _server = new LoopbackServer(Serve, authority.Issue());
        Deployment.Current = Deployment.Current with { ContentPublicKey = key.PublicKey, TrustedRoots = [authority.Root] };
    }

    /// <summary>200 bundles of 1 to 4 MB, 500 MB in all.</summary>
    public static int[] FiveHundredMegabytes => [.. Enumerable.Range(0, 200).Select(i => (1 + (i % 4)) * 1_000_000)];

    public string Package { get; }

    public Manifest Manifest { get; }

    public double Megabytes => Manifest.Bundles.Sum(bundle => bundle.Size) / 1e6;

    public string GetRemoteMainURL(string fileName) => _server.Url + fileName;

    public string GetRemoteFallbackURL(string fileName) => GetRemoteMainURL(fileName);

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    private Task Serve(HttpContext context) =>
        _serve(context, Path.Combine(_folder["server"], Path.GetFileName(context.Request.Path.Value!)));

    private PackageSource WriteSource(string folder, int[] sizes)
    {
        var bundles = sizes.Select((_, i) => new { name = $"bundle{i}", tags = new[] { Package } });
        _folder.Write($"{folder}/package.json", JsonSerializer.Serialize(new { name = Package, bundles }));

        byte[] noise = new byte[sizes.Max()];
        var random = new Random(1);
        foreach (var (i, size) in sizes.Index())
        {
            random.NextBytes(noise.AsSpan(0, Math.Min(size, 1 << 16)));
            File.WriteAllBytes(_folder.Write($"{folder}/bundle{i}/asset{i}.bytes", ""), noise.AsSpan(0, size));
        }

        return PackageSource.Read(_folder[folder]);
    }
}
