namespace Tresk.Engine;

/// <summary>
/// Marks a non-public field, or a property with a getter and a setter, as part of what the asset serializer stores.
/// </summary>
/// <remarks>
/// Public fields are stored without it, unless they are read-only or <see cref="NonSerializedAttribute"/>. A setter
/// runs before the component is created.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class StoredAttribute : Attribute;
