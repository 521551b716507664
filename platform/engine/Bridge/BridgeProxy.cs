using System.Reflection;

namespace Tresk.Engine;

/// <summary>
/// Implements an interface of the device; its calls arrive at the public methods of the same names, on the device's
/// thread.
/// </summary>
public abstract class BridgeProxy(string interfaceName)
{
    public string InterfaceName => interfaceName;

    /// <summary>Delivers one of the interface's calls.</summary>
    public void Invoke(string method, params object?[] arguments)
    {
        var target = GetType().GetMethod(method)
            ?? throw new BridgeException($"{GetType().Name} does not implement {interfaceName}.{method}.");
        target.Invoke(
            this, BindingFlags.DoNotWrapExceptions, null, Array.ConvertAll(arguments, BridgeObject.Wrap), null);
    }
}
