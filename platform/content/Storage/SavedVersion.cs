using System.Text.Json;

namespace Tresk.Content;

/// <summary>The version that later starts use. Writing this record is the one step that commits an update.</summary>
/// <param name="ShippedVersion">What the application shipped when the record was written.</param>
/// <param name="Files">
/// The bundles that were local then; the version's others are fetched on demand and may be missing.
/// </param>
internal sealed record SavedVersion(string Version, string ShippedVersion, IReadOnlyList<string> Files)
{
    public const string FileName = "saved.json";

    /// <summary>The record in a cache folder, or none when no update has been made yet.</summary>
    public static SavedVersion? Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        return File.Exists(path)
            ? JsonFields.Parse(File.ReadAllBytes(path), json =>
                new SavedVersion(json.Text("version"), json.Text("shippedVersion"), json.Texts("files")))
            : null;
    }

    /// <summary>Writes the record, and syncs the folder so that the new name outlasts a power loss.</summary>
    public void Save(string folder)
    {
        AtomicFile.Write(Path.Combine(folder, FileName), file =>
        {
            using var json = new Utf8JsonWriter(file, new() { Indented = true });
            json.WriteStartObject();
            json.WriteString("version", Version);
            json.WriteString("shippedVersion", ShippedVersion);
            json.WriteTexts("files", Files);
            json.WriteEndObject();
        });
        DiskSync.Folder(folder);
    }

    /// <summary>
    /// Whether the shipped version is as new or newer; without dates, whether it was installed since the save.
    /// </summary>
    public bool YieldsTo(string shipped) =>
        DatedVersion.MomentOf(shipped) is { } shippedAt && DatedVersion.MomentOf(Version) is { } savedAt
            && shippedAt != savedAt
            ? shippedAt > savedAt
            : shipped == Version || shipped != ShippedVersion;
}
