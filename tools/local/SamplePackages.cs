/*
 * Prepares local content in a work folder: it gathers the sample's files and the built modules
 * into a source folder, packs that for the application and for the server, and turns an SQL script
 * into an SQLite database. Build drives all of this and sets PublicKey and Version, which are
 * empty until it has run. The key stays in the work folder between runs, while the source folder
 * is gathered anew each time.
 */
using Microsoft.Data.Sqlite;
using Tresk.Content;
using Tresk.Engine;
using Tresk.Packing;

namespace Tresk.Local;

/// <summary>
/// Builds, in a work folder, what the sample needs: the signing key, the app's packaged files and the server's
/// packages.
/// </summary>
public sealed class SamplePackages(string folder, string sampleFolder)
{
    /// <summary>Older than anything that is published, so that a first launch always updates.</summary>
    private const string ShippedVersion = "2000-01-01-0";

    private static readonly (string Project, string Folder)[] Modules =
        [("Tresk.UserLogin", "modules/login"), ("Tresk.Sample", "modules/game"), ("Tresk.Collections", "aot")];

    public string PackagedFolder => Path.Combine(folder, "packaged");

    public string ServerFolder => Path.Combine(folder, "server");

    public string PublicKey { get; private set; } = "";

    /// <summary>The newest version in <see cref="ServerFolder"/>.</summary>
    public string Version { get; private set; } = "";

    private string SourceFolder => Path.Combine(folder, "source");

    /// <summary>
    /// Ships the launcher's bundles the first time, and publishes a newer version whenever the sample has changed.
    /// </summary>
    public void Build()
    {
        // The same key has to come back on each run: IsUpToDate checks the published manifest
        // against it, so a new key would force a new version even for an unchanged source.
        using var key = LoadOrCreateKey(Path.Combine(folder, "content.key"));
        var publisher = new Publisher(key);
        var source = GatherSource();
        string shipped = PackageFiles.ShippedFolder(PackagedFolder, source.Name);
        // Ship saves the version file after the bundles and the manifest, so a run that broke off
        // before that point is repeated here.
        if (!File.Exists(Path.Combine(shipped, PackageFiles.VersionFile(source.Name))))
        {
            // The copy holds only the bundles tagged "shipped"; source itself keeps the full list
            // for the publishing below.
            var launcherOnly =
                source with { Bundles = [.. source.Bundles.Where(bundle => bundle.Tags.Contains("shipped"))] };
            publisher.Ship(launcherOnly, ShippedVersion, PackagedFolder);
        }

        if (!publisher.IsUpToDate(source, ServerFolder))
            publisher.Publish(source, NextVersion(source.Name), ServerFolder);

        (PublicKey, Version) = (key.PublicKey, VersionFile.Load(ServerFolder, source.Name));
        // The "is var" pattern always matches and merely names the path. Without a script, a
        // database that is already there stays.
        if (Path.Combine(sampleFolder, "packaged", "database.sql") is var script && File.Exists(script))
            BuildDatabase(script);
    }

    private static SigningKey LoadOrCreateKey(string path)
    {
        if (File.Exists(path))
            return SigningKey.Load(path);

        var key = SigningKey.Create();
        key.Save(path);
        return key;
    }

    private PackageSource GatherSource()
    {
        // Starting empty keeps files that have left the sample out of the package, and CopyIn
        // needs it as well, since File.Copy throws when the target exists.
        if (Directory.Exists(SourceFolder))
            Directory.Delete(SourceFolder, recursive: true);

        string content = Path.Combine(sampleFolder, "content");
        // Each file keeps its subfolder; one directly in the content folder has an empty relative
        // folder and lands at the root of the source.
        foreach (string file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
            CopyIn(file, Path.GetDirectoryName(Path.GetRelativePath(content, file))!);
        foreach (var module in Modules)
            CopyIn(Checkout.Assembly(module.Project), module.Folder);
        return PackageSource.Read(SourceFolder);
    }

    private void CopyIn(string file, string subfolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(SourceFolder, subfolder));
        File.Copy(file, Path.Combine(folder.FullName, Path.GetFileName(file)));
    }

    /// <summary>The present minute, or the one after the newest version when that is no earlier.</summary>
    private string NextVersion(string package)
    {
        var now = DateTime.UtcNow;
        // Keeps versions rising when two are made within a minute: after a version for 12:05, a
        // call at 12:05:30 gives 12:06, whereas one at 12:20 gives 12:20.
        var next = File.Exists(Path.Combine(ServerFolder, PackageFiles.VersionFile(package)))
            ? DatedVersion.MomentOf(VersionFile.Load(ServerFolder, package))?.AddMinutes(1)
            : null;
        // Comparing a null with now is false, so a first version takes the present time.
        return DatedVersion.Of(next > now ? next.Value : now);
    }

    private void BuildDatabase(string script)
    {
        string working = Path.Combine(folder, "database.db");
        // A run that failed may have left a half-filled file; deleting one that does not exist is
        // no error.
        File.Delete(working);
        // With pooling, the file could stay open after Dispose, and Windows would then refuse to
        // move it.
        var connection = new SqliteConnectionStringBuilder { DataSource = working, Pooling = false };
        using (var database = new SqliteConnection(connection.ToString()))
        {
            database.Open();
            // Not waiting for the disk is acceptable because this file is rebuilt from the script
            // on each run.
            using var command = new SqliteCommand("PRAGMA synchronous = OFF;\n" + File.ReadAllText(script), database);
            try
            {
                command.ExecuteNonQuery();
            }
            catch (SqliteException error)
            {
                throw new AssetException(script, error.Message, error);
            }
        }

        // Moved only once the script has run in full and the connection is closed, so a faulty
        // script leaves the previous database in place.
        File.Move(working, Path.Combine(PackagedFolder, "database.db"), overwrite: true);
    }
}
