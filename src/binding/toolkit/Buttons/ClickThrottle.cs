/// <summary>Keeps accepted clicks apart. The start of the application counts as the first one.</summary>
internal sealed class ClickThrottle
{
    private float _lastClickTime;

    /// <summary>Whether a click at this moment counts; one that does not is not remembered.</summary>
    public bool Admit(float interval)
    {
        float now = (float)Clock.RealTime;
        if (now - _lastClickTime < interval)
            return false;

        _lastClickTime = now;
        return true;
    }
}
