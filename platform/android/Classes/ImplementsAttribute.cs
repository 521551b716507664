namespace Tresk.Engine.Phone;

/// <summary>Names the interface that a proxy must implement to be accepted as this argument.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
internal sealed class ImplementsAttribute(string interfaceName) : Attribute
{
    public string InterfaceName => interfaceName;
}
