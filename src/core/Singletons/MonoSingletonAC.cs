using Tresk.Engine;

/// <summary>Like <see cref="MonoSingleton{T}"/>, but asking for the instance creates it when there is none.</summary>
public abstract class MonoSingletonAC<T> : SceneComponent where T : MonoSingletonAC<T>
{
    /// <inheritdoc cref="MonoSingleton{T}.InstAC"/>
    public static T? Inst => SingletonSlot<T>.FindOrCreate();

    public static bool Exist() => SingletonSlot<T>.Exists;

    /// <inheritdoc cref="MonoSingleton{T}.Destroy"/>
    public static new void Destroy() => SingletonSlot<T>.Destroy();

    /// <inheritdoc cref="MonoSingleton{T}.Construct"/>
    protected abstract void Construct();

    /// <inheritdoc cref="MonoSingleton{T}.Release"/>
    protected abstract void Release();

    protected override void OnCreated() => SingletonSlot<T>.Offer((T)this).Construct();

    protected override void OnDestroyed() => SingletonSlot<T>.Retire((T)this, Release);

    protected override void OnQuit() => SingletonSlot<T>.Close();

    protected override void OnValidated() => SingletonSlot<T>.ReportClashes(this);
}
