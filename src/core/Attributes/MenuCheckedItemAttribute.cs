namespace Tresk;

/// <summary>Declares a checkable editor menu entry for the field.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public class MenuCheckedItemAttribute(string menuItemName) : Attribute
{
    public string MenuItemName { get; } = menuItemName;

    public bool DefaultVal { get; set; }

    /// <summary>The entry's place among the others.</summary>
    public int Priority { get; set; }

    /// <summary>The key under which the entry's state is stored.</summary>
    public string? PersistKey { get; set; }
}
