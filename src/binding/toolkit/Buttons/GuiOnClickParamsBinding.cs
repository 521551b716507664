/// <summary>Runs a command with arguments when a button is clicked; the command's error is logged.</summary>
public class GuiOnClickParamsBinding : ParamsActionBinding
{
    /// <summary>While set, clicks are neither run nor remembered.</summary>
    public bool Block;

    public Button? Button;

    /// <summary>Seconds of real time after a click in which further ones are ignored.</summary>
    public float ClickInterval = 0.5f;

    private readonly ClickThrottle _throttle = new();

    public void OnClick()
    {
        if (Action is not null && !Block && _throttle.Admit(ClickInterval))
            Guard.Run(Owner, _ => Action(Args));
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
