namespace Tresk.Engine.Phone;

/// <summary>
/// A dialog on the phone's screen. Any thread may answer it; the first answer counts and is delivered on the UI thread.
/// </summary>
public sealed class PhoneDialog
{
    private readonly UiThread _uiThread = SimulatedPhone.Current.UiThread;
    private int _answered;

    public string Title { get; internal set; } = "";

    public string Message { get; internal set; } = "";

    public string? Positive { get; internal set; }

    public string? Negative { get; internal set; }

    public bool Cancelable { get; internal set; } = true;

    public bool IsOpen => _answered == 0;

    internal Action? OnPositive { get; set; }

    internal Action? OnNegative { get; set; }

    internal Action? OnCancel { get; set; }

    public void PressPositive() => Answer(Positive is not null, OnPositive);

    public void PressNegative() => Answer(Negative is not null, OnNegative);

    /// <summary>The back key, which closes only a cancelable dialog.</summary>
    public void PressBack() => Answer(Cancelable, OnCancel);

    private void Answer(bool possible, Action? action)
    {
        if (possible && Interlocked.Exchange(ref _answered, 1) == 0 && action is not null)
            _uiThread.Post(action);
    }
}
