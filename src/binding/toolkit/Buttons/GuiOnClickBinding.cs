/// <summary>Runs a command when a button is clicked.</summary>
public class GuiOnClickBinding : ActionBinding
{
    /// <summary>While set, clicks are neither run nor remembered.</summary>
    public bool Block;

    public Button? Button;

    /// <summary>Seconds of real time after a click in which further ones are ignored.</summary>
    public float ClickInterval = 0.5f;

    private readonly ClickThrottle _throttle = new();

    public void Click()
    {
        if (Action is not null && !Block && _throttle.Admit(ClickInterval))
            Action();
    }

    protected override void OnCreated()
    {
        OnValidated();
        Button?.Clicked += Click;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Button);
    }
}
