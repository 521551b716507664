/*
 * Checks the page addresses ServerConfig builds and the forms in which SetUrl accepts server
 * addresses. SetUrl takes one text for both regions or a set of region names with an address each,
 * and works through such a set entry by entry. What was stored before a bad entry therefore stays,
 * and the tests read both regions through Addresses to see it.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Tresk.Shell.Tests;

public class ServerConfigTests
{
    private static (string? China, string? Global) Addresses =>
        (ServerConfig.GetUrl(ServerRegion.China), ServerConfig.GetUrl(ServerRegion.Global));

    [Fact]
    public void Page_addresses_change_the_path_only_and_encode_their_values() => Launch.Run(app =>
    {
        const string Site = "https://index.example/plovix/";
        const string Build = "platform=GooglePlay&channelId=GooglePlay_tresk&identifier=com.treskapps.tresk";
        app.ShipConfig();
        // The last segment, index.php, gives way to the name of each page, and the folder before
        // it is kept.
        Deployment.Current = new() { WebServerGlobal = Site + "index.php", FBId = "42" };

        Assert.Equal($"{Site}redirect.php?type=rate&{Build}", ServerConfig.RateUrl);
        Assert.Equal($"{Site}Promotion.php?channelId=GooglePlay_tresk&p=index", ServerConfig.GetPromotionUrl("index"));
        // A null code leaves an empty value instead of dropping the parameter. In the name, the
        // space, the ampersand and the UTF-8 bytes of the Chinese character are percent-encoded,
        // so the ampersand can't start a new parameter.
        Assert.Equal(
            $"{Site}invitationpage.php?code=&{Build}&fbid=42&inviter=A%20%26%20%E7%8E%8B&sharType=ZNQShare",
            ServerConfig.GetInvitationUrl(null, "A & 王"));

        // A region outside the enum has no address and has to throw rather than fall back to
        // another region's.
        GameConfig.Region = (ServerRegion)7;
        Assert.Equal("ServerConfig Url 未配置", Assert.Throws<Exception>(() => ServerConfig.RateUrl).Message);
    });

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Addresses_are_announced_as_a_text_an_object_or_a_dictionary(bool asNodes) => Launch.Run(app =>
    {
        object? Read(string json) => asNodes ? JsonNode.Parse(json) : JsonTree.Parse(json);
        ServerConfig.SetUrl("both");
        Assert.Equal(("both", "both"), Addresses);

        // An unknown name is logged as an error and skipped, and the entries after it still count.
        // The key "1" is read as the number of a region, here China.
        ServerConfig.SetUrl(Read("""{ "Europe": "e", "1": "c" }"""));
        Assert.Equal(("c", "both"), Addresses);
        Assert.Contains("Europe", Assert.Single(app.TakeErrors()));

        ServerConfig.SetUrl(new Dictionary<string, string> { ["Global"] = "g" });
        Assert.Equal(("c", "g"), Addresses);

        // Of a JSON object, every scalar counts as a text, and a null leaves the address as it was.
        (string Json, string China)[] rows =
            [("""{ "China": 5, "Global": null }""", "5"), ("""{ "China": 0.5 }""", "0.5"), ("""{ "China": true }""", "true")];
        foreach (var (json, china) in rows)
        {
            ServerConfig.SetUrl(Read(json));
            Assert.Equal((china, "g"), Addresses);
        }

        Assert.Equal(
            ["serverState.Url names no address for Global; it keeps the one it has."], app.Logged(LogKind.Warning));
    });

    [Fact]
    public void A_value_of_the_wrong_kind_changes_nothing_from_there_on() => Launch.Run(app =>
    {
        ServerConfig.SetUrl("old");
        ServerConfig.SetUrl(null);
        Assert.Equal(["serverState.Url is not string or Dictionary"], app.TakeErrors());

        static string Refusal(object? members) =>
            Assert.Throws<InvalidOperationException>(() => ServerConfig.SetUrl(members)).Message;

        // SortedList goes through its keys in order, so China is stored before the number for
        // Global fails the cast. A Hashtable would not fix that order.
        Assert.Throws<InvalidCastException>(() => ServerConfig.SetUrl(new SortedList { ["China"] = "c", ["Global"] = 5 }));
        Assert.Equal(
            "serverState.Url gives Global [1], which is not an address.",
            Refusal(JsonTree.Parse("""{ "Global": [1], "China": "x" }""")));
        // In the refusal above, Global comes first, so "x" for China isn't reached. That leaves
        // "c" from the sorted list and "old" from the start.
        Assert.Equal(
            """serverState.Url gives Global {"a":1}, which is not an address.""",
            Refusal(JsonNode.Parse("""{ "Global": {"a":1} }""")));
        Assert.Equal(("c", "old"), Addresses);
    });
}
