namespace Tresk.Engine;

/// <summary>Base of the marks that tell an inspecting tool how to draw and edit a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class FieldDrawingAttribute : Attribute;
