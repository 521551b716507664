namespace UIBinding;

/// <summary>The base of models that are scene components.</summary>
public class ComponentContext : SceneComponent, IContext
{
    public virtual Property? FindProperty(string propertyName, string? privatePropertyName) =>
        ModelMembers.Read(ModelMembers.Value(GetType(), propertyName, privatePropertyName), this) as Property;
}
