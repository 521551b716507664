/// <summary>Runs a command when a button is clicked twice in quick succession.</summary>
public class GuiDoubleClickBinding : ActionBinding
{
    /// <summary>While set, clicks are neither run nor remembered.</summary>
    public bool Block;

    public Button? Button;

    /// <summary>Seconds of real time within which the second click has to come.</summary>
    public float ClickDuration = 0.5f;

    private float _lastClickTime;

    public void OnClick()
    {
        if (Action is null || Block)
            return;

        float now = (float)Clock.RealTime;
        bool completesPair = now - _lastClickTime < ClickDuration;
        _lastClickTime = now;
        if (!completesPair)
            return;

        Action();
        _lastClickTime = 0;
    }

    protected override void OnCreated()
    {
        OnValidated();
        Button?.Clicked += OnClick;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Button);
    }
}
