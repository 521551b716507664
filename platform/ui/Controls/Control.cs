namespace Tresk.Engine.UI;

/// <summary>
/// Something the user operates. It shows being hovered, pressed or switched off by tinting a graphic.
/// </summary>
public abstract class Control : UiComponent
{
    /// <summary>The graphic to tint; by default the one on the same object.</summary>
    public Graphic? Target;
    public Color NormalTint = new(0.92f, 0.92f, 0.92f);
    public Color HoverTint = Color.White;
    public Color PressedTint = new(0.72f, 0.72f, 0.72f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.5f);

    [Stored]
    public bool Interactable { get; set => ChangeLook(ref field, value); } = true;

    public bool IsUsable => Interactable && IsActiveAndEnabled;

    public bool IsHovered { get; internal set => ChangeLook(ref field, value); }

    public bool IsPressed { get; private set => ChangeLook(ref field, value); }

    internal void NotifyDown(HostEvent happened) => OnPointerDown(happened);

    internal void NotifyUp(Vector2 point)
    {
        OnPointerUp(point);
        IsPressed = false;
    }

    internal void NotifyClick() => OnClick();

    internal void NotifySelection(bool selected) => OnSelectionChanged(selected);

    internal void NotifyKeyboard(HostEvent happened) => OnKeyboard(happened);

    protected virtual void OnPointerDown(HostEvent happened) => IsPressed = IsUsable;

    protected virtual void OnPointerUp(Vector2 point) { }

    /// <summary>After the pointer went down and up on a usable control.</summary>
    protected virtual void OnClick() { }

    protected virtual void OnSelectionChanged(bool selected) { }

    /// <summary>A key, typed text or composed text, while the control is selected.</summary>
    protected virtual void OnKeyboard(HostEvent happened) { }

    protected override void OnCreated() => Target ??= Get<Graphic>();

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled()
    {
        IsPressed = false;
        if (UiInput.Selected == this)
            UiInput.Selected = null;
    }

    private void ChangeLook(ref bool state, bool value)
    {
        state = value;
        if (IsActiveAndEnabled)
            ShowState();
    }

    private void ShowState() => Target?.Tint = this switch
    {
        { Interactable: false } => DisabledTint,
        { IsPressed: true } => PressedTint,
        { IsHovered: true } => HoverTint,
        _ => NormalTint,
    };
}
