namespace Tresk.Engine.UI;

/// <summary>Hides whatever its descendants draw outside its rectangle, from the eye and from the pointer.</summary>
public sealed class RectClip : UiComponent;
