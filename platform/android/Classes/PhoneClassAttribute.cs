namespace Tresk.Engine.Phone;

/// <summary>Offers a class's public members, by their exact names and types, as a class of the phone.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class PhoneClassAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>Whether calls to it are kept in <see cref="SimulatedPhone.Calls"/>.</summary>
    public bool Recorded { get; init; }
}
