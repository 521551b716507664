/*
 * Holds an on/off value that a click flips; the setter updates the mark before raising the event,
 * and enabling brings the mark in line with the stored value.
 */
namespace Tresk.Engine.UI;

public class Toggle : Control
{
    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark;

    public event Action<bool>? ValueChanged;

    [Stored]
    public bool IsOn
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            ShowMark();
            ValueChanged?.Invoke(value);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowMark();
    }

    protected override void OnClick() => IsOn = !IsOn;

    private void ShowMark() => Mark?.Enabled = IsOn;
}
