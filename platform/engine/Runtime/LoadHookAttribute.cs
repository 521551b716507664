using System.Reflection;

namespace Tresk.Engine;

/// <summary>
/// Names a static method without arguments, of any access, that runs once around the loading of the first scene.
/// </summary>
/// <remarks>It sits on the assembly so that starting up does not have to look through every type.</remarks>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LoadHookAttribute(LoadMoment moment, Type type, string method) : Attribute
{
    public LoadMoment Moment => moment;

    internal void Invoke()
    {
        var hook = type.GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?? throw new MissingMethodException(type.FullName, method);
        hook.CreateDelegate<Action>()();
    }
}
