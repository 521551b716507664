using Tresk.Engine;

/// <summary>Waits for real time counted from its first poll; once over, it can be yielded again.</summary>
public class MyWaitForSecondsRealtime(float time) : PolledWait
{
    private const double Unarmed = -1;

    private double m_WaitUntilTime = Unarmed;

    /// <summary>The duration in seconds.</summary>
    public float waitTime { get; set; } = time;

    public override bool keepWaiting
    {
        get
        {
            double now = Clock.RealTime;
            if (m_WaitUntilTime == Unarmed)
                m_WaitUntilTime = now + waitTime;
            if (now < m_WaitUntilTime)
                return true;

            Reset();
            return false;
        }
    }

    /// <summary>Makes the next poll start the full duration anew.</summary>
    public void Reset() => m_WaitUntilTime = Unarmed;
}
