/*
 * Checks how a settings file is laid over the built-in defaults and how a bad one is refused. Each
 * test writes its file into a temporary folder and loads it from there, so a relative root is
 * found only if it is resolved against the file's own folder. Refusals arrive as an AssetException
 * whose message leads with the path of the file and goes on to the key at fault.
 */
using Tresk.Loopback;

namespace Tresk.Engine.Tests;

public class DeploymentTests
{
    [Fact]
    public void A_file_replaces_the_defaults_it_names_and_finds_its_roots_beside_itself()
    {
        using var folder = new TempFolder();
        var root = new LocalAuthority().Root;
        folder.Write("site/roots/local.pem", root.ExportCertificatePem());

        var settings = Deployment.Load(folder.Write("site/settings.json", """
            { "ContentServer": "http://127.0.0.1:81/cdn", "FBId": "7", "TrustedRoots": ["roots/local.pem"] }
            """));

        // The content address gains a closing slash, while FBId comes through as written.
        Assert.Equal(("http://127.0.0.1:81/cdn/", "7"), (settings.ContentServer, settings.FBId));
        Assert.Equal(new Deployment().StateServer, settings.StateServer);
        Assert.Equal(root.Thumbprint, Assert.Single(settings.TrustedRoots).Thumbprint);
    }

    /// <summary>
    /// Keys are matched by case, so stateServer is unknown. The root settings.json is the file
    /// under test itself: it exists but holds no certificate, unlike missing.pem, which cannot be
    /// read at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "stateServer": "https://a/" }""", "stateServer: there is no such setting")]
    [InlineData("""{ "StateServer": "http://a/" }""", "StateServer: ")]
    [InlineData("""{ "AccountServer": "http://a" }""", "AccountServer: ")]
    [InlineData("""{ "RealtimeServer": "https://a" }""", "RealtimeServer: ")]
    [InlineData("""{ "ContentPublicKey": "AAAA" }""", "ContentPublicKey: ")]
    [InlineData("""{ "FBId": 7 }""", "FBId: expected a text")]
    [InlineData("""{ "FBId": "\ud800" }""", "FBId: ")]
    [InlineData("""{ "TrustedRoots": ["missing.pem"] }""", "TrustedRoots[0]: ")]
    [InlineData("""{ "TrustedRoots": ["settings.json"] }""", "holds no certificate")]
    [InlineData("""{ "FBId": "1", "FBId": "2" }""", "FBId")]
    [InlineData("[]", "expected an object")]
    public void A_bad_file_is_refused_by_name_and_key(string json, string complaint)
    {
        using var folder = new TempFolder();
        string path = folder.Write("settings.json", json);

        string message = Assert.Throws<AssetException>(() => Deployment.Load(path)).Message;

        Assert.StartsWith(path, message);
        Assert.Contains(complaint, message);
    }
}
