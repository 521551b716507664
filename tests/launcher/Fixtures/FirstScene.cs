using Tresk.Engine.UI;

namespace Tresk.Launcher.Tests;

internal static class FirstScene
{
    /// <summary>Sets up what the application's first scene holds besides <see cref="Level0"/>.</summary>
    public static void Build(TestApp app, Platform platform = Platform.GooglePlay)
    {
        app.AddResource("About.asset.json", """{ "type": "Tresk.GameFramework.About", "CommitId": "abc" }""");
        app.AddResource("GameConfig.asset.json", $$"""
            {
              "type": "Tresk.GameFramework.GameConfig", "_symbol": "beta",
              "_platformConfigs": [{ "Platform": "{{platform}}", "ChannelId": "store", "Version": "1.2.0" }]
            }
            """);
        new SceneObject("LanguageManager").Add<LanguageManager>();
        TestApp.Template("""
            {
              "rect": {}, "components": [{ "type": "Canvas" }],
              "children": [{ "name": "BaseParent", "rect": {} }, { "name": "PopParent", "rect": {} }]
            }
            """).Copy().Name = "UIParent";
    }

    /// <summary>Runs a body with the first scene and a started package of the pages and of these further files.</summary>
    public static void WithPackage(Action<TestApp> body, params string[] namesAndContents) => Launch.Run(app =>
    {
        Build(app);
        using var studio = new Studio();
        SmallGame.Write(studio);
        foreach (string[] file in namesAndContents.Chunk(2))
            studio.Write("texts/" + file[0], file[1]);
        studio.Ship(Studio.V1);

        ContentManager.Initialize();
        var package = ContentManager.DefaultPackage = ContentManager.CreatePackage(ResourcePackageUtils.PackageName);
        app.Succeed(ResourcePackageUtils.GetInitializationOperation(package, PlayMode.Offline)!);
        LanguageManager.Inst!.LoadLanguage();
        body(app);
    });

    public static T Part<T>(this BuiltinAbstractPage page, string name) where T : class =>
        page.Node.FindChild(name)!.Owner.Get<T>()!;

    /// <summary>What the confirm page reads on screen: title, message and the labels of its buttons.</summary>
    public static string Reading(this BuiltinConfirmPage page)
    {
        string[] parts = page.BtnNum == 1 ? ["Title", "Message", "Center"] : ["Title", "Message", "Left", "Right"];
        return string.Join(" | ", parts.Select(name => page.Part<Text>(name).Value));
    }
}
