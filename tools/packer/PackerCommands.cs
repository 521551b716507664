/*
 * Defines the commands "key", "publish" and "ship" and turns their outcome into an exit code. Run
 * builds the command tree on each call, and messages go to the writers that it is given. The two
 * packing commands share PackCommand, which loads the key, reads the source and leaves the last
 * step to a delegate that calls Publish or Ship.
 */
using System.CommandLine;

namespace Tresk.Packing;

/// <summary>The packer's command line.</summary>
public static class PackerCommands
{
    /// <summary>Runs a command and gives its exit code.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var root = new RootCommand("Turns a source folder into a signed content package.")
        {
            KeyCommand(output),
            PackCommand("publish", "Adds a version to a server's folder and makes it the newest.",
                "The folder that the content server serves.", output,
                (publisher, source, version, folder) => publisher.Publish(source, version, folder)),
            PackCommand("ship", "Replaces the package that the application ships.",
                "The application's folder of packaged files.", output,
                (publisher, source, version, folder) => publisher.Ship(source, version, folder)),
        };

        try
        {
            // The library's own exception handler is off, since it would otherwise catch a
            // command's exception before the catch below could see it.
            return root.Parse(args)
                .Invoke(new() { Output = output, Error = errors, EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error.IsBadFile())
        {
            // Only errors that IsBadFile accepts become a single line and exit code 1; others pass
            // on to the caller.
            errors.WriteLine($"error: {error.Message}");
            return 1;
        }
    }

    private static Command KeyCommand(TextWriter output)
    {
        var file =
            new Argument<FileInfo>("file")
            {
                Description = "Where the private key goes; the public key goes to FILE.pub.",
            };
        var command =
            new Command("key", "Makes a key pair. The public key belongs in the application's settings.") { file };
        command.SetAction(parsed =>
        {
            string path = parsed.GetRequiredValue(file).FullName;
            using var key = SigningKey.Create();
            // Save throws if the file exists, so an old key survives and the message below is not
            // printed.
            key.Save(path);
            output.WriteLine($"Wrote {path}; keep it secret. The public key is:\n{key.PublicKey}");
        });
        return command;
    }

    /// <summary>
    /// Here target is only the help text of the folder argument; the folder itself reaches pack as
    /// its last string, after the version.
    /// </summary>
    private static Command PackCommand(string name, string description, string target, TextWriter output,
        Func<Publisher, PackageSource, string, string, Manifest> pack)
    {
        var source =
            new Argument<DirectoryInfo>("source") { Description = $"The folder with {PackageSource.DescriptionFile}." };
        var folder = new Argument<DirectoryInfo>("folder") { Description = target };
        // Being required, a missing key is reported as a parse error and the action does not run.
        var keyFile = new Option<FileInfo>("--key") { Description = "The private key to sign with.", Required = true };
        var version = new Option<string>("--package-version")
        {
            Description = "The version; by default the present UTC time as YYYY-MM-DD-minutes.",
        };

        var command = new Command(name, description) { source, folder, keyFile, version };
        command.SetAction(parsed =>
        {
            // The key must outlive the call to pack, because the publisher signs with it. It is
            // loaded before the source is read, so a bad key file is reported first.
            using var key = SigningKey.Load(parsed.GetRequiredValue(keyFile).FullName);
            var manifest = pack(
                new Publisher(key),
                PackageSource.Read(parsed.GetRequiredValue(source).FullName),
                parsed.GetValue(version) ?? DatedVersion.Of(DateTime.UtcNow),
                parsed.GetRequiredValue(folder).FullName);
            // Counts what the manifest lists, in stored bytes, including bundles that were in the
            // folder already and were not written again.
            output.WriteLine($"{manifest.Package} {manifest.Version}: {manifest.Bundles.Count} bundles, "
                + $"{manifest.Bundles.Sum(bundle => bundle.Size)} bytes");
        });
        return command;
    }
}
