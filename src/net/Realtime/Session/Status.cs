namespace Tresk.Realtime;

/// <summary>The state of a <see cref="Realtime"/> session.</summary>
public enum Status
{
    None = -1,
    Connecting = 0,

    /// <summary>Logged in.</summary>
    Online = 1,

    /// <summary>The socket closed or could not be opened.</summary>
    Offline = 2,
    Reconnecting = 3,

    /// <summary>The socket is open; the login is under way or was refused.</summary>
    Opened = 98,

    /// <summary>Logged out.</summary>
    Closed = 99,
}
