namespace Tresk.Engine;

/// <summary>
/// The running scene: its top-level objects, the searches over them, and the loading of the next one.
/// </summary>
public static class Scene
{
    private static Template? _next;

    /// <summary>The name of the scene that was loaded last.</summary>
    public static string Name { get; private set; } = "";

    public static IReadOnlyList<SceneNode> Roots => RootNodes;

    internal static List<SceneNode> RootNodes { get; } = [];

    /// <summary>
    /// At the start of the next frame, replaces every object that is not kept with copies of the template's children.
    /// </summary>
    public static void Load(Template scene) => _next = scene;

    /// <summary>The first <typeparamref name="T"/> on an active object, enabled or not.</summary>
    public static T? Find<T>() where T : class => RootNodes
        .Where(root => root.Owner.IsActive)
        .Select(root => root.Owner.FindInChildren<T>())
        .FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> results = [];
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Appends every <typeparamref name="T"/> in the scene, depth first.</summary>
    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in RootNodes)
        {
            if (includeInactive || root.Owner.IsActive)
                root.Owner.FindAllInChildren(results, includeInactive);
        }
    }

    /// <summary>The first active object with this name, at any depth.</summary>
    public static SceneObject? FindObject(string name) => FindAll<SceneNode>().Find(node => node.Name == name)?.Owner;

    internal static void LoadPending()
    {
        if (_next is not { } scene)
            return;

        _next = null;
        DestroyRoots(root => !root.IsKept);
        Add(scene);
    }

    /// <summary>Adds a scene's objects; all of them can be found before the first component is created.</summary>
    internal static void Add(Template scene)
    {
        Name = scene.Name;
        var holder = AssetCopier.CopyTree(scene.Root);
        List<SceneComponent> components = [];
        foreach (var root in holder.Node.Children.ToArray())
        {
            root.Link(null);
            root.Owner.PropagateActivity(components);
        }

        ComponentScheduler.SyncInOrder(components);
    }

    internal static void DestroyRoots(Func<SceneObject, bool> doomed)
    {
        foreach (var root in RootNodes.Select(node => node.Owner).Where(doomed).ToArray())
            root.DestroyNow();
    }

    /// <summary>Runs a step on every component of the scene, active or not, in execution order.</summary>
    internal static void Broadcast(Action<SceneComponent> step)
    {
        var components = FindAll<SceneComponent>(includeInactive: true);
        ComponentScheduler.SortByOrder(components, 0);
        components.ForEach(step);
    }
}
