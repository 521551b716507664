using Tresk.Engine;
using Tresk.Realtime;
using UIBinding;

namespace Tresk.Sample;

/// <summary>The realtime session as the screen shows it. Heartbeat and reconnection are the session's own work.</summary>
public sealed class Uplink : ComponentContext
{
    public Realtime.Realtime Session = null!;

    /// <summary>In the order of the template's texts and colours.</summary>
    private enum Phase { Connecting, Online, Reconnecting, Offline }

    public IntProperty PhaseProperty { get; } = new();

    /// <summary>How many pilots the server has online; 0 while that is not known.</summary>
    public IntProperty PilotsProperty { get; } = new();

    /// <summary>Tries until the first login succeeds, since a session only restores a login that it has had.</summary>
    public async Task ConnectAsync()
    {
        while (this.IsAlive() && Session.Url.Length > 0)
        {
            if (await Session.LoginClientAsync(Identifys.DeviceId!) == CommandResult.SuccessCode)
            {
                GoOnline();
                return;
            }

            Enter(Phase.Offline);
            await Timeouts.Delay(TimeSpan.FromMilliseconds(Session.ReconnectDelay));
        }

        Enter(Phase.Offline);
    }

    /// <summary>The command of the button that cuts the connection, to watch it come back.</summary>
    public void Drop() => Session.SimDisconnect();

    protected override void OnCreated()
    {
        Session.OnDisconnected += (_, _, _) => Enter(Phase.Offline);
        Session.OnReconnecting += _ => Enter(Phase.Reconnecting);
        Session.OnReconnectFailed += _ => Enter(Phase.Offline);
        Session.OnReconnected += _ => GoOnline();
    }

    private void GoOnline()
    {
        Enter(Phase.Online);
        Session.RunCommandAsync("roster")
            .OnCommandSuccess(reply => PilotsProperty.SetValue(DataUtil.TryGetInt(reply, "pilots")));
    }

    private void Enter(Phase phase)
    {
        if (PhaseProperty.Value != (int)phase)
            Log.Message($"Uplink: {phase}");

        PhaseProperty.SetValue((int)phase);
        PilotsProperty.SetValue(0);
    }
}
