/*
 * Checks the publishing side, both through Studio and Publisher and through the command line of
 * PackerCommands. The tests pin down that output depends on the source alone, that a faulty source
 * is refused before anything is written, and that shipping leaves a single version in the folder.
 * Each test works in its own temporary studio and judges the result by manifests, exit codes and
 * the files on disk.
 */
namespace Tresk.Content.Tests;

public class PackerTests
{
    [Fact]
    public void The_same_source_gives_the_same_bundles_and_an_edit_changes_only_its_own()
    {
        using Studio studio = new(), elsewhere = new();
        // This extra file is the one difference between the two studios, so the equal manifests
        // below show that it is left out of the package.
        elsewhere.Write("plain/.hidden", "an editor's notes");
        var first = studio.Publish(Studio.V1);
        var publisher = new Publisher(studio.Key);
        Assert.Equal(ManifestJson.Write(first), ManifestJson.Write(elsewhere.Publish(Studio.V1)));
        Assert.True(publisher.IsUpToDate(studio.Source, studio.ServerFolder));

        studio.Edit("new", "stream");
        Assert.False(publisher.IsUpToDate(studio.Source, studio.ServerFolder));
        Assert.Contains("published already", Assert.Throws<ContentException>(() => studio.Publish(Studio.V1)).Message);

        // Bundles are compared by file name, so an edited bundle must get a new name and an
        // untouched one must keep the name it had in the first version.
        var changed = studio.Publish(Studio.V2).Bundles
            .ExceptBy(first.Bundles.Select(old => old.FileName), bundle => bundle.FileName);
        Assert.Equal("stream", Assert.Single(changed).Name);
        // Six is the files of the first version plus the new one for the edited bundle. Publishing
        // must therefore leave the old stream file in place for devices still on that version.
        Assert.Equal(6, Directory.GetFiles(studio.ServerFolder, "*.bundle").Length);
        Assert.Equal(Studio.V2, VersionFile.Load(studio.ServerFolder, Studio.Package));
    }

    /// <summary>
    /// Each case overwrites or adds one file in a good source and gives a piece of the expected
    /// message. The file maps/plain.lua is faulty because of its name: its address, plain, is
    /// already taken by the asset in the plain bundle.
    /// </summary>
    [Theory]
    [InlineData("package.json", "{", "package.json")]
    [InlineData("package.json", """{ "name": "../Game", "bundles": [] }""", "not a valid package name")]
    [InlineData("package.json", """{ "name": "Game", "bundles": [{ "name": "gone" }] }""", "no file or folder")]
    [InlineData("package.json", """{ "name": "Game", "bundles": [{ "name": "maps", "tag": [] }] }""",
        "\"tag\" is not one of")]
    [InlineData("package.json", """{ "name": "Game", "bundles": [{ "name": "maps", "form": "zip" }] }""", "\"zip\"")]
    [InlineData("package.json", """{ "name": "Game", "bundles": [{ "name": "maps" }, { "name": "maps" }] }""",
        "two bundles")]
    [InlineData("maps/plain.lua", "", "same address")]
    [InlineData("maps/Broken.template.json", "{ name", "Broken")]
    public void A_faulty_source_is_named_and_nothing_is_written(string file, string content, string problem)
    {
        using var studio = new Studio();
        // The path is made absolute because the message has to start with the full path of the
        // faulty file.
        string path = Path.GetFullPath(studio.Write(file, content));

        string message = Assert.Throws<ContentException>(() => studio.Publish(Studio.V1)).Message;
        Assert.StartsWith(path, message);
        Assert.Contains(problem, message);
        // The server folder is created by publishing, so its absence shows that the whole source
        // was checked before the first write.
        Assert.False(Directory.Exists(studio.ServerFolder));
    }

    [Fact]
    public void The_command_line_makes_a_key_once_and_ships_one_version_signed_with_it()
    {
        using var studio = new Studio();
        using var folder = new TempFolder();
        using var errors = new StringWriter();
        int Run(params string[] args) => PackerCommands.Run(args, TextWriter.Null, errors);
        int Ship(string version, string key) =>
            Run("ship", studio.SourceFolder, folder.Path, "--key", folder[key], "--package-version", version);

        // The calls run in order and share one folder: help succeeds, the first key is written,
        // and the second call returns 1 because the file exists by then.
        Assert.Equal([0, 0, 1], new[] { Run("--help"), Run("key", folder["key"]), Run("key", folder["key"]) });
        // The public half cannot sign, so the first call fails. The same version must still ship
        // afterwards with the private key.
        Assert.Equal([1, 0], new[] { Ship(Studio.V1, "key.pub"), Ship(Studio.V1, "key") });
        Assert.Contains("never overwritten", errors.ToString());
        Assert.Contains(folder["key.pub"], errors.ToString());

        studio.Write("maps/Game.dll", "code");
        Assert.Equal(0, Ship(Studio.V2, "key"));
        string shipped = PackageFiles.ShippedFolder(folder.Path, Studio.Package);
        var manifest = ManifestFile.Load(shipped, Studio.Package, Studio.V2, File.ReadAllText(folder["key.pub"]));
        Assert.Equal(["Game.dll", "maps"], manifest.Bundle("maps").Assets.Select(asset => asset.Address));
        // The two files besides the bundles are the manifest and the version file. Anything left
        // from the V1 shipment would raise the count.
        Assert.Equal(manifest.Bundles.Count + 2, Directory.GetFiles(shipped).Length);
    }
}
