using System.Reflection;
using Tresk.Engine;

/// <summary>Holds the one instance of a component type on behalf of both component singleton bases.</summary>
internal static class SingletonSlot<T> where T : SceneComponent
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static T? _instance;
    private static bool _quit;

    public static bool Exists => !_quit && _instance.IsAlive();

    private static string? TypeName => typeof(T).FullName;

    public static T? Find()
    {
        if (RefusedAfterQuit())
            return null;

        if (!TryAdopt())
        {
            Log.Error($"No instance of {TypeName}, " +
                "if you want auto create please use InstAC (AutoCreate) or inherit MonoSingletonAC");
        }

        return _instance;
    }

    public static T? FindOrCreate()
    {
        if (RefusedAfterQuit())
            return null;
        if (TryAdopt())
            return _instance;

        Log.Warning($"No instance of {TypeName}, a temporary one is created.");
        var holder = new SceneObject($"A Temp Instance of {TypeName}");
        holder.Add<T>();

        // Looked up afresh, since its own set-up may have destroyed it.
        _instance = holder.Get<T>();
        if (_instance is null)
            Log.Error($"Problem during the creation of {TypeName}");
        return _instance;
    }

    public static void Destroy()
    {
        if (Exists)
            _instance!.Destroy();
    }

    /// <summary>Holds the component unless a live one is held already, and gives whichever is held.</summary>
    public static T Offer(T component)
    {
        if (!_instance.IsAlive())
            _instance = component;
        return _instance;
    }

    /// <summary>Releases and forgets a dying component, unless it is a duplicate of the one that is held.</summary>
    public static void Retire(T component, Action release)
    {
        if (Offer(component) != component)
            return;

        release();
        _instance = null;
    }

    public static void Close() => _quit = true;

    /// <summary>
    /// Reports a type that overrides the very step from which its set-up or tear-down would be called.
    /// </summary>
    public static void ReportClashes(SceneComponent component)
    {
        ReportClash(component, "Release", "OnDestroyed");
        ReportClash(component, "Construct", "OnCreated");
    }

    private static void ReportClash(SceneComponent component, string hook, string step)
    {
        var type = component.GetType();
        if (type.GetMember(hook, OwnMethods) is not [] && type.GetMember(step, OwnMethods) is not [])
            Log.Error($"{type.Name} declares both {hook} and {step}; a singleton uses {hook} only.", component.Owner);
    }

    private static bool RefusedAfterQuit()
    {
        if (_quit)
            Log.Warning("Application Quit ");
        return _quit;
    }

    private static bool TryAdopt()
    {
        if (!_instance.IsAlive())
            _instance = Scene.Find<T>();
        return _instance is not null;
    }
}
