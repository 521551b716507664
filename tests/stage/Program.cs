// Shows one scene in a real window, for the tests that look at pixels. Components in this project can be used in it.
using System.Reflection;
using Tresk.Engine;
using Tresk.Engine.Desktop;

if (args is not [var assets, var scene, var width, var height, var data, var editor])
{
    Console.Error.WriteLine("Usage: Tresk.Stage ASSET-FOLDER SCENE WIDTH HEIGHT DATA-FOLDER IS-EDITOR");
    return 2;
}

Log.Written += entry => Console.WriteLine(entry);
using var host = new DesktopHost("Tresk stage", new(int.Parse(width), int.Parse(height)), new HostProfile
{
    IsEditor = bool.Parse(editor),
    DataFolder = data,
    PersistentFolder = data,
    StateFolder = data,
    ConfigFolder = Path.Combine(data, "config"),
    PackagedFolder = data,
    ResourcesFolder = assets,
});

var assemblies = Directory.EnumerateFiles(AppContext.BaseDirectory, "Tresk.*.dll").Select(Path.GetFileNameWithoutExtension);
FrameLoop.Start(host, assemblies.Select(name => Assembly.Load(name!)));
FrameLoop.LoadFirstScene(BuiltinResources.Load<Template>(scene) ?? throw new FileNotFoundException($"There is no scene \"{scene}\" in {assets}."));
FrameLoop.RunFrame();
Log.Message("Stage ready");
host.RunUntilQuit();
return 0;
