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
        Deployment.Current = new() { WebServerGlobal = Site + "index.php", FBId = "42" };

        Assert.Equal($"{Site}redirect.php?type=rate&{Build}", ServerConfig.RateUrl);
        Assert.Equal($"{Site}Promotion.php?channelId=GooglePlay_tresk&p=index", ServerConfig.GetPromotionUrl("index"));
        Assert.Equal(
            $"{Site}invitationpage.php?code=&{Build}&fbid=42&inviter=A%20%26%20%E7%8E%8B&sharType=ZNQShare",
            ServerConfig.GetInvitationUrl(null, "A & 王"));

        GameConfig.Region = (ServerRegion)7;
        Assert.Equal("ServerConfig Url 未配置", Assert.Throws<Exception>(() => ServerConfig.RateUrl).Message);
    });

    [Fact]
    public void Addresses_are_announced_as_a_text_an_object_or_a_dictionary() => Launch.Run(app =>
    {
        ServerConfig.SetUrl("both");
        Assert.Equal(("both", "both"), Addresses);

        ServerConfig.SetUrl(JsonNode.Parse("""{ "Europe": "e", "1": "c" }"""));
        Assert.Equal(("c", "both"), Addresses);
        Assert.Contains("Europe", Assert.Single(app.TakeErrors()));

        ServerConfig.SetUrl(new Dictionary<string, string> { ["Global"] = "g" });
        Assert.Equal(("c", "g"), Addresses);
    });

    [Fact]
    public void A_value_of_the_wrong_kind_changes_nothing_from_there_on() => Launch.Run(app =>
    {
        ServerConfig.SetUrl("old");
        ServerConfig.SetUrl(null);
        Assert.Equal(["serverState.Url is not string or Dictionary"], app.TakeErrors());

        Assert.Throws<InvalidCastException>(() => ServerConfig.SetUrl(new Dictionary<string, object> { ["China"] = "c", ["Global"] = 5 }));
        Assert.Throws<InvalidOperationException>(() => ServerConfig.SetUrl(JsonNode.Parse("""{ "Global": [] }""")));
        Assert.Equal(("c", "old"), Addresses);
    });
}
