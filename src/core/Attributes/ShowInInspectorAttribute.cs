using Tresk.Engine;

/// <summary>Shows a member in the inspector although it is not stored.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class ShowInInspectorAttribute(
    string showName = "", AttributeColor color = AttributeColor.None, bool writeable = false) : Attribute
{
    public string ShowName = showName;
    public bool Writeable = writeable;
    public Color Color = Utils.GetColor(color);
}
