/*
 * Feeds damaged copies of signed manifests and bundles to the loading code and demands that each
 * ends in the right content or in a ContentException naming the file. Every test publishes or
 * ships a good version from a Studio, then lets Mutations.Of derive the altered bytes. The
 * manifest tests check bytes in memory through Verify, while the bundle test overwrites the
 * shipped file and reads it back through a running package.
 */
namespace Tresk.Content.Tests;

public class MutationTests
{
    [Fact]
    public void No_mutation_of_a_manifest_verifies()
    {
        using var studio = new Studio();
        var manifest = studio.Publish(Studio.V1);
        byte[] file = File.ReadAllBytes(Path.Combine(studio.ServerFolder, manifest.FileName));

        foreach (byte[] mutant in Mutations.Of(file, 600))
            Assert.StartsWith(manifest.FileName, Assert.Throws<ContentException>(() => Verify(mutant, studio)).Message);
    }

    [Fact]
    public void A_malformed_manifest_gets_a_clear_error_even_when_it_is_signed()
    {
        using var studio = new Studio();
        var manifest = studio.Publish(Studio.V1);

        // Each mutant is signed with the studio's own key, so the signature holds and the parser
        // has to cope with the damage. A mutant that still verifies is accepted, since some
        // changes leave a valid manifest.
        foreach (byte[] json in Mutations.Of(ManifestJson.Write(manifest), 1000))
        {
            if (Record.Exception(() => Verify(studio.Key.Sign(json), studio)) is { } error)
                Assert.StartsWith(manifest.FileName, Assert.IsType<ContentException>(error).Message);
        }
    }

    [Theory]
    [InlineData("plain"), InlineData("offset"), InlineData("stream")]
    public void A_mutated_bundle_never_yields_other_bytes(string name) => Launch.Run(app =>
    {
        using var studio = new Studio();
        string path =
            Path.Combine(ContentManager.ShippedFolder(Studio.Package), studio.Ship(Studio.V1).Bundle(name).FileName);
        var package = app.Start(new OfflineSetup(new Services()));

        foreach (byte[] mutant in Mutations.Of(File.ReadAllBytes(path), 200))
        {
            // The file is replaced while the package stays open. Without the unload that follows,
            // Text could answer with the asset loaded in an earlier round and the mutant would go
            // unread.
            File.WriteAllBytes(path, mutant);
            package.UnloadAllAssets();

            // A flipped bit in the prefix, which nothing reads, is harmless.
            if (Record.Exception(() => Assert.Equal($"old {name}", package.Text(name))) is { } error)
                Assert.Contains(path, Assert.IsType<ContentException>(error).Message);
        }
    });

    private static void Verify(byte[] file, Studio studio) =>
        ManifestFile.Verify(file, Studio.Package, Studio.V1, studio.Key.PublicKey);
}
