/*
 * Checks the cache of linked shaders in a data folder that several runs of the app share.
 * ShowBloom runs the app once and closes it, and leaving its Stage requires a clean exit without
 * logged errors, so a bad entry must be replaced quietly. Between runs the test compares write
 * times to see that nothing was written, and contents to see that the damaged entries were.
 */
namespace Tresk.Window.Tests;

public class ShaderCacheTests
{
    [Fact]
    public void Linked_shaders_are_kept_between_starts_and_a_damaged_or_foreign_entry_is_compiled_and_written_again()
    {
        using var data = new TempFolder();
        string shaders = data["shaders"];
        ShowBloom(data.Path);
        string[] entries = Directory.GetFiles(shaders);
        // Four entries are needed, one for each kind of damage below.
        Assert.True(entries.Length >= 4, $"The bloom's passes were not kept: {string.Join(", ", entries)}");

        var written = WriteTimes(shaders);
        ShowBloom(data.Path);
        Assert.Equal(written, WriteTimes(shaders));

        // Made for other sources while named for these, cut short, altered in its binary, and whole but for a binary
        // that the driver refuses.
        var (foreign, cut, altered, refused) = (entries[0], entries[1], entries[2], entries[3]);
        // Copied before that entry is shortened, so that the foreign one is whole and wrong only
        // for its name.
        File.Copy(cut, foreign, overwrite: true);
        File.WriteAllBytes(cut, File.ReadAllBytes(cut)[..^16]);
        byte[] original = File.ReadAllBytes(altered);
        // XOR with 0xFF changes the last byte whatever its value.
        File.WriteAllBytes(altered, [.. original[..^1], (byte)(original[^1] ^ 0xFF)]);
        File.WriteAllBytes(refused, WithNonsense(File.ReadAllBytes(refused)));
        var damaged = Contents(shaders);

        ShowBloom(data.Path);
        var mended = Contents(shaders);
        Assert.All(new[] { foreign, cut, altered, refused }, path => Assert.NotEqual(damaged[path], mended[path]));

        written = WriteTimes(shaders);
        ShowBloom(data.Path);
        Assert.Equal(written, WriteTimes(shaders));
    }

    private static void ShowBloom(string data)
    {
        using var stage = new Stage("Bloom", data: data);
        var shot = stage.Display.WaitFor(shot => shot.Is(160, 100, "#ffffff") && shot.Is(635, 355, "#000040"));
        // The message is built even when the check passes, so the screenshot is saved on each run.
        Assert.True(shot[194, 100].R > shot[205, 100].R && shot[205, 100].R > 10, $"No glow: {shot.Save("cached-bloom")}");
    }

    /// <summary>The entry with its binary replaced by zeros, and the digest that goes with them.</summary>
    private static byte[] WithNonsense(byte[] entry)
    {
        const int Header = 4 + 32 + 4 + 4 + 32;
        Array.Clear(entry, Header, entry.Length - Header);
        // The digest takes the last 32 of the 76 header bytes, from 44 on. As it matches the
        // zeros, a check of it passes and the refusal is left to the driver.
        System.Security.Cryptography.SHA256.HashData(entry.AsSpan(Header), entry.AsSpan(Header - 32));
        return entry;
    }

    private static Dictionary<string, DateTime> WriteTimes(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => path, File.GetLastWriteTimeUtc);

    private static Dictionary<string, string> Contents(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => path, path => Convert.ToHexString(File.ReadAllBytes(path)));
}
