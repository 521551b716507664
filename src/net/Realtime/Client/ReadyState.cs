namespace Tresk.Realtime;

public enum ReadyState
{
    Connecting,
    Open,
    Closing,
    Closed,
}
