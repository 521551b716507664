namespace UIBinding;

/// <summary>Marks a model's member as meant for binding, for tools; lookups work without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class PropertyBindingAttribute(bool inherit) : Attribute
{
    public bool Inherit => inherit;
}
