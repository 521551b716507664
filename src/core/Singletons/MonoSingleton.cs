using Tresk.Engine;

/// <summary>
/// Base of a component of which one instance is held; it does not outlive its scene unless it asks to.
/// </summary>
public abstract class MonoSingleton<T> : SceneComponent where T : MonoSingleton<T>
{
    /// <summary>The instance; none, with a log entry, when the scene has none or the application is quitting.</summary>
    public static T? Inst => SingletonSlot<T>.Find();

    /// <summary>The instance, created when the scene has none; none once the application is quitting.</summary>
    public static T? InstAC => SingletonSlot<T>.FindOrCreate();

    public static bool Exist() => SingletonSlot<T>.Exists;

    /// <summary>Destroys the held component at the end of the frame; its object stays.</summary>
    public static new void Destroy() => SingletonSlot<T>.Destroy();

    /// <summary>Sets the held instance up; it runs again whenever a further component of the type is created.</summary>
    protected abstract void Construct();

    /// <summary>Tears the held instance down when it is destroyed.</summary>
    protected abstract void Release();

    protected override void OnCreated() => SingletonSlot<T>.Offer((T)this).Construct();

    protected override void OnDestroyed() => SingletonSlot<T>.Retire((T)this, Release);

    protected override void OnQuit() => SingletonSlot<T>.Close();

    protected override void OnValidated() => SingletonSlot<T>.ReportClashes(this);
}
