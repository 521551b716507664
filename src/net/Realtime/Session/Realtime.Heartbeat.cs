using Tresk.Engine;

namespace Tresk.Realtime;

public partial class Realtime
{
    /// <summary>Seconds of silence that the server is allowed before the client closes the socket.</summary>
    public int DisconnectInterval = 55;

    private volatile string _beatPacket = WebSocketClient.EmptyFrame;
    private bool _heartBeatingToggle = true;
    private ITimer? _heartBeatingTimer;
    private long _lastMsgTime;

    /// <summary>Whole seconds since the last incoming frame; 0 before the first.</summary>
    public long MsgIntervalTime => _lastMsgTime == 0 ? 0 : Math.Max(0, DateTimeEngine.GetUnixTime() - _lastMsgTime);

    /// <summary>Starts or stops the heartbeat, and with it the check for silence.</summary>
    /// <param name="toggle">Whether to beat.</param>
    /// <param name="interval">In milliseconds; a heartbeat that is running keeps the interval it has.</param>
    /// <param name="beatPacket">The text to send; incoming frames equal to it are not passed on.</param>
    public void ToggleHeartBeating(
        bool toggle = true, double interval = 10000.0, string beatPacket = WebSocketClient.EmptyFrame)
    {
        _heartBeatingToggle = toggle;
        _beatPacket = beatPacket;
        if (!toggle)
        {
            _heartBeatingTimer?.Dispose();
            _heartBeatingTimer = null;
        }
        else if (_heartBeatingTimer is null)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(interval);
            var period = TimeSpan.FromMilliseconds(interval);
            _heartBeatingTimer = Clock.Provider.CreateTimer(
                _ => _webSocketController?.Send(_beatPacket), null, period, period);
        }
    }

    protected override void OnFrame()
    {
        if (!_heartBeatingToggle || MsgIntervalTime <= DisconnectInterval)
            return;

        Log.Message("服务端长时间无数据过来,主动断线");
        WebSocketClient.Close(ErrorCode.ClientTimeoutDisconnect);

        // Keeps the check quiet until a frame arrives again.
        _lastMsgTime = long.MaxValue;
    }
}
