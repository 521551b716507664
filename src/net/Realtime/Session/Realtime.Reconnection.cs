using Tresk.Engine;

namespace Tresk.Realtime;

public partial class Realtime
{
    /// <summary>Whether a session that was logged in logs in again after a close that allows it.</summary>
    public bool AutoReconnect;

    /// <summary>Milliseconds to wait before each reconnection login.</summary>
    public int ReconnectDelay = 5000;

    private bool _sessionConflict;

    /// <summary>Identifies the one run of attempts that may go on; clearing it ends that run.</summary>
    private object? _reconnection;

    /// <summary>Raised with the client id before each reconnection login.</summary>
    public event Action<string>? OnReconnecting;

    public event Action<string>? OnReconnected;

    public event Action<string>? OnReconnectFailed;

    private bool CanReconnect => AutoReconnect && !LoggedOut && !_sessionConflict && _loginArguments is not null;

    private async Task ReconnectAsync()
    {
        object run = _reconnection = new();
        while (_reconnection == run)
        {
            Log.Message($"PrepareReconnect CanReconnect : {CanReconnect}");
            if (!CanReconnect)
                break;

            await Timeouts.Delay(TimeSpan.FromMilliseconds(ReconnectDelay));
            if (_reconnection != run || Logged)
                break;

            // A login of the game's own goes first; the next round sees how it went.
            if (CanReconnect && _loginsUnderWay == 0)
                await AttemptAsync(run, ClientId!);
        }

        if (_reconnection == run)
            _reconnection = null;
    }

    private async Task AttemptAsync(object run, string clientId)
    {
        State = Status.Reconnecting;
        Guard.Run(clientId, OnReconnecting);
        if (_reconnection != run)
            return;

        int result = await LoginAgainAsync(clientId);
        if (result == CommandResult.SuccessCode)
        {
            _reconnection = null;
            Guard.Run(clientId, OnReconnected);
        }
        else if (!LoggedOut)
        {
            Guard.Run(clientId, OnReconnectFailed);
        }
    }

    private async Task<int> LoginAgainAsync(string clientId)
    {
        try
        {
            int result = await LoginClientAsync(clientId, _loginArguments);
            if (result == ErrorCode.SignatureExpired)
                SignatureFactory.SetSign(null);
            return result;
        }
        catch (Exception error)
        {
            // A signature factory may well fail while the network is down; the next attempt asks it again.
            Log.Exception(error, this);
            return ErrorCode.OtherCause;
        }
    }
}
