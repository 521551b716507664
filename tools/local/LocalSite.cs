using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;
using Tresk.Engine;
using Tresk.Loopback;

namespace Tresk.Local;

/// <summary>
/// The sample's servers on loopback, over TLS with a root that only the settings file written here trusts.
/// </summary>
public sealed class LocalSite : IDisposable
{
    private readonly string _folder;
    private readonly string _stateFile;
    private readonly LoopbackServer _server;
    private readonly ConcurrentQueue<string> _served = new();
    private readonly RealtimeEndpoint _realtime = new();

    /// <summary>Packs the sample into a work folder and starts serving it on a free port.</summary>
    public LocalSite(string folder, string? sampleFolder = null)
    {
        sampleFolder ??= Checkout.Sample;
        (_folder, _stateFile) = (Directory.CreateDirectory(folder).FullName, Path.Combine(sampleFolder, "state.json"));
        Packages = new(_folder, sampleFolder);
        Packages.Build();

        var authority = LoadOrCreateAuthority();
        _server = new(AnswerAsync, authority.Issue());
        WriteSettings(authority);
    }

    public SamplePackages Packages { get; }

    public string Url => _server.Url;

    public string SettingsFile => Path.Combine(_folder, "settings.json");

    /// <summary>What points the app at this site.</summary>
    public string[] AppArguments => ["--settings", SettingsFile, "--packaged-dir", Packages.PackagedFolder];

    /// <summary>The names of the content files sent so far.</summary>
    public IReadOnlyCollection<string> ServedFiles => _served;

    public void Dispose() => _server.Dispose();

    private LocalAuthority LoadOrCreateAuthority()
    {
        string path = Path.Combine(_folder, "authority.pem");
        if (!File.Exists(path))
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(new LocalAuthority().ExportWithKey()), ownerOnly: true);
        return LocalAuthority.Import(File.ReadAllText(path));
    }

    private void WriteSettings(LocalAuthority authority)
    {
        File.WriteAllText(Path.Combine(_folder, "root.pem"), authority.Root.ExportCertificatePem());
        File.WriteAllText(SettingsFile, $$"""
            {
              "StateServer": "{{Url}}state",
              "ContentServer": "{{Url}}content/",
              "ContentPublicKey": "{{Packages.PublicKey}}",
              "RealtimeServer": "{{_server.SocketUrl}}realtime",
              "TrustedRoots": ["root.pem"]
            }

            """);
    }

    private Task AnswerAsync(HttpContext context) => context.Request.Path.Value?.Split('/') switch
    {
        // Read for every request, so that an edit counts at the next check.
        ["", "state"] => SendAsync(context, _stateFile),
        ["", "content", var name] when name == Path.GetFileName(name) => SendContentAsync(context, name),
        ["", "realtime"] => _realtime.AnswerAsync(context),
        _ => SendAsync(context, null),
    };

    /// <summary>Sends a content file, or the part of it that a resumed download asks for.</summary>
    private Task SendContentAsync(HttpContext context, string name)
    {
        _served.Enqueue(name);
        string path = Path.Combine(Packages.ServerFolder, name);
        return File.Exists(path)
            ? Results.File(path, enableRangeProcessing: true).ExecuteAsync(context)
            : SendAsync(context, null);
    }

    private static Task SendAsync(HttpContext context, string? file)
    {
        if (!File.Exists(file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        context.Response.ContentLength = new FileInfo(file).Length;
        return context.Response.SendFileAsync(file, context.RequestAborted);
    }
}
