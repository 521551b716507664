/*
 * Turns a Manifest into JSON and back. Write and Read mirror each other, bundle by bundle and
 * asset by asset, so a member added on one side needs its counterpart on the other. Reading checks
 * the format number first, then names, digests and asset ranges; the Manifest constructor then
 * checks addresses and references.
 */
using System.Text.Json;

namespace Tresk.Content;

/// <summary>The JSON inside a manifest file.</summary>
public static class ManifestJson
{
    private const int Format = 1;

    /// <summary>The same manifest always gives the same bytes.</summary>
    public static byte[] Write(Manifest manifest)
    {
        using var bytes = new MemoryStream();
        // The line ending is fixed because the default follows the platform, and a signature
        // covers the exact bytes.
        using (var json = new Utf8JsonWriter(bytes, new() { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", Format);
            json.WriteString("package", manifest.Package);
            json.WriteString("version", manifest.Version);
            json.WriteObjects("bundles", manifest.Bundles, WriteBundle);
            json.WriteEndObject();
        }

        // Disposing the writer has flushed its buffer into the stream; before that, the end could
        // be missing.
        return bytes.ToArray();
    }

    internal static Manifest Read(ReadOnlyMemory<byte> bytes) => JsonFields.Parse(bytes, json =>
    {
        // Checked before the other members, since another format may lay them out differently.
        long format = json.Number("format");
        return format == Format
            ? new Manifest(json.Text("package"), json.Text("version"), [.. json.Items("bundles").Select(ReadBundle)])
            : throw new ContentException($"format {format} needs another version of the application");
    });

    private static void WriteBundle(Utf8JsonWriter json, BundleEntry bundle)
    {
        json.WriteString("name", bundle.Name);
        // The lower-cased enum names are the words that JsonFields.Form accepts, so renaming a
        // BundleForm member changes the format.
        json.WriteString("form", bundle.Form.ToString().ToLowerInvariant());
        json.WriteNumber("size", bundle.Size);
        json.WriteString("sha256", bundle.Sha256);
        json.WriteTexts("tags", bundle.Tags);
        json.WriteObjects("assets", bundle.Assets, WriteAsset);
    }

    private static void WriteAsset(Utf8JsonWriter json, AssetEntry asset)
    {
        json.WriteString("file", asset.FileName);
        json.WriteNumber("offset", asset.Offset);
        json.WriteNumber("length", asset.Length);
        json.WriteString("sha256", asset.Sha256);
        json.WriteTexts("references", asset.References);
    }

    private static BundleEntry ReadBundle(JsonElement json)
    {
        string name = PackageFiles.CheckName(json.Text("name"), "bundle name");
        long size = json.Number("size");
        return new(name, json.Form("form"), size, ReadDigest(json), json.Texts("tags"),
            [.. json.Items("assets").Select(asset => ReadAsset(asset, size))]);
    }

    private static AssetEntry ReadAsset(JsonElement json, long bundleSize)
    {
        string file = json.Text("file");
        long offset = json.Number("offset"), length = json.Number("length");
        // Number rules out negatives, so the subtraction cannot overflow as offset + length could.
        // In a bundle of 100 bytes, offset 90 takes length 10 but not 11. The first test keeps the
        // cast to int lossless.
        return length <= Array.MaxLength && length <= bundleSize - offset
            ? new(file, offset, (int)length, ReadDigest(json), json.Texts("references"))
            : throw new ContentException($"the asset \"{file}\" does not fit into its bundle");
    }

    private static string ReadDigest(JsonElement json)
    {
        // The digest becomes part of the bundle's file name, so this check also keeps path
        // characters out of it.
        string digest = json.Text("sha256");
        return Digest.IsValid(digest) ? digest : throw new ContentException($"\"{digest}\" is not a SHA-256 digest");
    }
}
