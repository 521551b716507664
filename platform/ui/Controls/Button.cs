namespace Tresk.Engine.UI;

public class Button : Control
{
    /// <summary>Lets Enter press this button while no other is selected and nothing covers it.</summary>
    public bool IsDefault;

    public event Action? Clicked;

    /// <summary>Presses the button as the user would; a button that is not usable ignores it.</summary>
    public void Click()
    {
        if (IsUsable)
            Guard.Run(Clicked);
    }

    protected override void OnClick() => Click();
}
