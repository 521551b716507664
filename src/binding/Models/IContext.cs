namespace UIBinding;

/// <summary>A model: an object that publishes observable values, commands and item lists by name.</summary>
public interface IContext
{
    /// <summary>The value named N: the field "_privateNProperty", else the property "NProperty".</summary>
    /// <param name="propertyName">The name N.</param>
    /// <param name="privatePropertyName">Another field to look at first, in place of the usual one; may be empty.</param>
    Property? FindProperty(string propertyName, string? privatePropertyName);
}
