namespace Tresk.Realtime;

/// <summary>How much a <see cref="RealtimeSocket"/> says about itself; each level includes those after it.</summary>
public enum LogLevel
{
    /// <summary>Every change of the ready state.</summary>
    Debug,

    /// <summary>The causes behind a failed or lost connection.</summary>
    Error,
    None,
}
