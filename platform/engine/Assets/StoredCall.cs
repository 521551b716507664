using System.Reflection;

namespace Tresk.Engine;

/// <summary>A template's listener: a public method of a component that takes the event's argument or nothing.</summary>
[Serializable]
internal sealed class StoredCall
{
    public SceneComponent? Target = null;
    public string Method = "";

    public void Invoke<T>(T argument)
    {
        if (!Target.IsAlive())
            return;

        var type = Target.GetType();
        var method = type.GetMethod(Method, [typeof(T)]) ?? type.GetMethod(Method, [])
            ?? throw new MissingMethodException(
                $"{type} on \"{Target.Node.Path}\" has no public method \"{Method}\" for this event.");
        object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}
