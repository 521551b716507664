using Tresk.Engine;

/// <summary>Draws the field in a colour.</summary>
public class ColorMeAttribute : FieldDrawingAttribute
{
    public Color Color;

    public ColorMeAttribute(float r, float g, float b, float a = 1) => Color = new(r, g, b, a);

    public ColorMeAttribute(AttributeColor color = AttributeColor.Yellow) => Color = Utils.GetColor(color);
}

/// <summary>Draws the inspector of the referenced object under the field.</summary>
public class EmbeddedInspectorAttribute(bool isEditable = false) : FieldDrawingAttribute
{
    public bool IsEditable { get; set; } = isEditable;
}

/// <summary>Gives an enumeration, or one of its members, a label and an order.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Enum)]
public class EnumLabelAttribute(string label, params int[] orders) : FieldDrawingAttribute
{
    public string Label = label;
    public int[] Orders = orders;

    public EnumLabelAttribute(string label) : this(label, [])
    {
    }
}

/// <summary>Puts the field, or with <see cref="FoldEverything"/> all that follow too, into a named foldout.</summary>
public class FoldoutAttribute(string name, bool foldEverything = false) : FieldDrawingAttribute
{
    public bool FoldEverything = foldEverything;
    public string Name = name;
}

/// <summary>Draws the fields of the referenced asset in place.</summary>
public class InspectInlineAttribute : FieldDrawingAttribute
{
    public bool CanEditRemoteTarget;
    public bool CanCreateSubasset;
}

/// <summary>Shows the field without letting it be edited.</summary>
public class InspectorReadOnly(InspectorDiplayMode mode = InspectorDiplayMode.AlwaysEnabled) : FieldDrawingAttribute
{
    public InspectorDiplayMode Mode = mode;
}

/// <summary>Shows a label in place of the field's name.</summary>
public class LabelAttribute(string label) : FieldDrawingAttribute
{
    public string Label = label;
}

/// <summary>Edits the field on a scale and names the method that hears of changes.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Struct)]
public class ScaleAttribute(string callback, float min = 0, float max = 1) : FieldDrawingAttribute
{
    public string ValueChangeCallback = callback;
    public float Max = max;
    public float Min = min;
}

/// <summary>Sends edits of the field through the named property.</summary>
public class SetPropertyAttribute(string name) : FieldDrawingAttribute
{
    public string Name { get; } = name;

    public bool IsDirty { get; set; }
}

/// <summary>Shows the field on the named tabs.</summary>
public class TabAttribute(params string[] tabNames) : FieldDrawingAttribute
{
    public string[] TabNames = tabNames;
}

/// <summary>Picks the field's value from the layers.</summary>
public class LayerAttribute : FieldDrawingAttribute;

/// <summary>Picks the field's value from the sorting layers.</summary>
public class SortingLayerAttribute : FieldDrawingAttribute;

/// <summary>Picks the field's value from the tags.</summary>
public class TagAttribute : FieldDrawingAttribute;
