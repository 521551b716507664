/*
 * Checks how collections inside an asset are written to JSON and read back. One test makes the
 * full round trip through a file; the others feed handwritten JSON through Load, which pins the
 * stored names and shows what happens to malformed data. The last copies a scene tree and needs no
 * JSON. Every test runs its body inside Launch.Run.
 */
using System.Text;

namespace Tresk.Collections.Tests;

public class StoringTests
{
    [Fact]
    public void Collections_go_to_a_file_and_come_back_in_order() => Launch.Run(app =>
    {
        // Scores is emptied so that loading has to overwrite the preset entry with nothing. Spawns
        // gets key 2 before key 1, and Names "b" before "a", so that sorting on the way would
        // show.
        var tables = new Tables
        {
            Scores = [],
            Spawns = { [2] = new(1, 2, 3), [1] = Vector3.Up },
            Squads = { ["red"] = ["ace", "王牌"], ["unset"] = null! },
            Liveries = { ["night"] = [Color.Black, Color.Blue] },
            Names = ["b", "a"],
        };
        string path = Path.Combine(app.Folder, "Tables.asset.json");
        File.WriteAllText(path, AssetSerializer.Store(tables));

        var loaded = (Tables)AssetSerializer.Load(new(path, File.ReadAllBytes(path)));

        Assert.Empty(loaded.Scores);
        Assert.Equal(tables.Spawns.ToArray(), loaded.Spawns.ToArray());
        Assert.Equal(["ace", "王牌"], loaded.Squads["red"]);
        Assert.Null(loaded.Squads["unset"]);
        Assert.Equal([Color.Black, Color.Blue], loaded.Liveries["night"]);
        Assert.Equal("b a", string.Join(' ', loaded.Names));
    });

    /// <summary>
    /// In the first case "A" meets "a" in the caseless map and replaces 1 with 3. Arrays that
    /// differ in length, or lack their partner, leave the preset entry untouched.
    /// </summary>
    [Theory]
    [InlineData("""{ "_keys": ["a", "b", "A"], "_values": [1, 2, 3] }""", "[a, 3][b, 2]")]
    [InlineData("""{ "_keys": ["a", "b"], "_values": [1] }""", "[preset, 9]")]
    [InlineData("""{ "_keys": ["a"] }""", "[preset, 9]")]
    [InlineData("""{ "_values": [1] }""", "[preset, 9]")]
    public void Only_matching_arrays_replace_the_map_which_keeps_its_comparer(string stored, string entries) =>
        Launch.Run(app => Assert.Equal(entries, string.Concat(Load($"\"Scores\": {stored}").Scores)));

    /// <summary>
    /// An empty array empties the set, while a missing one keeps the preset.
    /// </summary>
    [Theory]
    [InlineData("""{ "_keys": ["a", "b", "a"] }""", "ab"), InlineData("""{ "_keys": [] }""", ""), InlineData("{}", "preset")]
    public void A_stored_array_replaces_the_set(string stored, string elements) =>
        Launch.Run(app => Assert.Equal(elements, string.Concat(Load($"\"Names\": {stored}").Names)));

    [Fact]
    public void Wrapped_values_are_stored_under_Data() => Launch.Run(app =>
        Assert.Equal(["ace"], Load(""" "Squads": { "_keys": ["red"], "_values": [{ "Data": ["ace"] }] }""").Squads["red"]));

    [Fact]
    public void Object_keys_follow_a_copied_tree() => Launch.Run(app =>
    {
        var plane = new SceneObject("plane");
        // The key is a child of the copied object, so the copy's table must be keyed by the copied
        // wing, not by the first one.
        plane.Add<Palette>().Tints[new SceneObject("wing", plane.Node)] = Color.Red;

        var copy = plane.Copy();

        Assert.Equal(Color.Red, copy.Get<Palette>()!.Tints[copy.Node.Children[0].Owner]);
    });

    private static Tables Load(string fields)
    {
        // The type name tells the serializer what to create. Fields that the JSON leaves out keep
        // their initial values, which is how "preset" can survive.
        string json = $$"""{ "type": "{{typeof(Tables).FullName}}", {{fields}} }""";
        return (Tables)AssetSerializer.Load(new("Tables.asset.json", Encoding.UTF8.GetBytes(json)));
    }
}
