/*
 * Checks two readings of version texts: VersionNumber accepts almost anything and fills gaps with
 * zeros, while GameFramework.Utils compares strict three-part versions and throws on other forms.
 * GameVersion sits between them, as it keeps its stored text but converts to a VersionNumber.
 */
namespace Tresk.Shell.Tests;

public class VersionTests
{
    /// <summary>
    /// An unreadable or empty part becomes 0 and a fourth part is dropped. Spaces and a minus sign
    /// are accepted.
    /// </summary>
    [Theory]
    [InlineData("2", "2.0.0"), InlineData("1.x.3", "1.0.3"), InlineData("1.2.3.4", "1.2.3"), InlineData(" 1 ..-3", "1.0.-3")]
    public void A_version_number_is_read_leniently_and_written_with_three_parts(string text, string expected)
    {
        var version = new VersionNumber(text);

        Assert.Equal(expected, (string)version);
        Assert.Equal(expected, $"{version.Major}.{version.Minor}.{version.Patch}");
    }

    /// <summary>
    /// The last row has a part too large for 64 bits, so comparing must not overflow.
    /// </summary>
    [Theory]
    [InlineData("1.9.0", "1.10.0"), InlineData("1.99.99", "2.0.0"), InlineData("1.0.9", "1.0.99999999999999999999")]
    public void Versions_are_ordered_by_their_numbers(string older, string newer)
    {
        Assert.True(GameFramework.Utils.BeforeVersion(older, newer) && GameFramework.Utils.AfterVersion(newer, older));
        Assert.False(GameFramework.Utils.BeforeVersion(newer, older) || GameFramework.Utils.BeforeVersion(older, older) || GameFramework.Utils.AfterVersion(older, older));
    }

    /// <summary>
    /// The last row uses Arabic-Indic digits, which .NET classes as digits but which are refused
    /// here.
    /// </summary>
    [Theory]
    [InlineData("1.0"), InlineData("1.0.0.0"), InlineData("v1.0.0"), InlineData("١.٠.٠")]
    public void Only_three_numbers_can_be_compared(string bad) =>
        Assert.Equal("version format not correct", Assert.Throws<ArgumentException>(() => GameFramework.Utils.VersionCompare("1.0.0", bad)).Message);

    [Fact]
    public void A_content_version_converts_to_its_stored_text_and_to_numbers() => Launch.Run(app =>
    {
        app.AddResource("GameVersion.asset.json", """{ "type": "Tresk.GameFramework.GameVersion", "_version": "3.1" }""");
        var version = BuiltinResources.Load<GameVersion>("GameVersion")!;

        Assert.Equal(("3.1", "3.1.0"), ((string)version, ((VersionNumber)version).ToString()));
    });
}
