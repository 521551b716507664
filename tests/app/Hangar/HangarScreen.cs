using Tresk.Content;
using Tresk.Engine.UI;

namespace Tresk.App.Tests;

/// <summary>The sample's hangar in a headless launch, loaded from its package as the launcher would at the hand-over.</summary>
public sealed class HangarScreen
{
    private HangarScreen(TestApp app) => App = app;

    public TestApp App { get; }

    /// <summary>The texts on screen, in tree order.</summary>
    public static string[] Texts => [.. Scene.FindAll<Text>().Select(text => text.Value)];

    /// <summary>Runs one launch; a second one with the same folder is a relaunch.</summary>
    public static void Run(LocalSite site, string folder, Action<HangarScreen> body)
    {
        var (settings, server) = (site.SettingsFile, site.Packages.ServerFolder);
        string database = Path.Combine(site.Packages.PackagedFolder, "database.db");
        Launch.Run(new() { Folder = folder, ResourcesFolder = Repository.PathOf("app/resources") }, app =>
        {
            Deployment.Current = Deployment.Load(settings);
            Ship([database], Application.PackagedFolder);
            Ship(Directory.GetFiles(server), ContentManager.ShippedFolder(ResourcePackageUtils.PackageName));
            HandOver(app);
            body(new(app));
        });
    }

    /// <summary>A component by the names that lead to its object, such as "HangarPage/Name".</summary>
    public static T Find<T>(string pathEnd) where T : SceneComponent =>
        Scene.FindAll<T>().Single(component => component.Node.Path.EndsWith(pathEnd, StringComparison.Ordinal));

    /// <summary>The label that shows exactly this text.</summary>
    public static Text Label(string text) => Scene.FindAll<Text>().First(label => label.Value == text);

    public void WaitForText(string text, double secondsPerFrame = 0) =>
        App.RunUntil(() => Texts.Contains(text), secondsPerFrame, $"the text \"{text}\"");

    private static void Ship(string[] files, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (string file in files)
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
    }

    private static void HandOver(TestApp app)
    {
        ContentManager.Initialize();
        var package = ContentManager.DefaultPackage = ContentManager.CreatePackage(ResourcePackageUtils.PackageName);
        app.Await(ResourcePackageUtils.GetInitializationOperation(package, PlayMode.Offline)!.WhenDone());
        TestApp.Template("""
            {
              "rect": {},
              "components": [{ "type": "Canvas" }, { "type": "CanvasScaler" }],
              "children": [{ "name": "BaseParent", "rect": { "AnchorMin": [0, 0], "AnchorMax": [1, 1] } }]
            }
            """).Copy().Name = "UIParent";
        new SceneObject("Texts").Add<LanguageManager>().LoadLanguage();
        ModuleLoader.Load(package.Load<TextAsset>("Tresk.Sample.dll")!.Bytes);
        package.Load<Template>("EntryPoint")!.Copy();
        app.RunUntil(() => app.Logged().Contains(Installation.Ready) || app.Logged(LogKind.Exception).Length > 0);
        Assert.Empty(app.TakeErrors());
    }
}
