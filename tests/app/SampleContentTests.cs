/*
 * Checks the sample's language tables and the loading page's pictures without launching the
 * installed app. Tables are reduced to sorted outlines and compared with the English one, and
 * pictures are loaded by name inside Launch.Run.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tresk.App.Tests;

public class SampleContentTests
{
    [Fact]
    public void Every_language_has_the_English_keys_with_the_same_placeholders()
    {
        string folder = Repository.PathOf("sample/content/texts");
        string[] english = Outline(Path.Combine(folder, "language_English.json"));

        Assert.All(Directory.GetFiles(folder), file => Assert.Equal(english, Outline(file)));
    }

    // A launch paints only the pictures of its own channel, region and language.
    [Theory]
    [InlineData("Loading/Sign"), InlineData("Loading/Loading_Brank")]
    [InlineData("Loading/Loading_2436x1450"), InlineData("Loading/Loading_2436x1450_2")]
    [InlineData("Logo/LoadingIcon_EN"), InlineData("Logo/LoadingIcon_Brank")]
    [InlineData("Logo/LoadingIcon_SCH"), InlineData("Logo/LoadingIcon_TCH")]
    public void Each_picture_that_the_loading_page_may_pick_can_be_painted(string name) => Launch.Run(
        new LaunchOptions { ResourcesFolder = Repository.PathOf("app/resources") },
        _ => Assert.NotNull(BuiltinResources.Load<Texture>(name)));

    /// <summary>
    /// An entry becomes its key followed by its sorted placeholders, so word order may differ
    /// between languages: "Won" with "{1} of {0}" gives "Won{0{1". A placeholder used twice counts
    /// twice.
    /// </summary>
    private static string[] Outline(string table) =>
    [
        .. JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(table))!
            .Select(entry => entry.Key + string.Concat(PlaceholdersIn(entry.Value).Order()))
            .Order(),
    ];

    /// <summary>
    /// The match ends after the digits, so "{0:N0}" and "{0}" both give "{0".
    /// </summary>
    private static IEnumerable<string> PlaceholdersIn(string text) =>
        Regex.Matches(text, @"\{\d+").Select(match => match.Value);
}
