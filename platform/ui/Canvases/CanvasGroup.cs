namespace Tresk.Engine.UI;

/// <summary>Fades its object's graphic and all below it as one.</summary>
public sealed class CanvasGroup : UiComponent
{
    [Stored]
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>When off, the pointer passes through the whole group.</summary>
    [Stored]
    public bool StopsPointer { get; set => Change(ref field, value); } = true;
}
