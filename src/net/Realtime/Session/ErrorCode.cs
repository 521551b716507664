namespace Tresk.Realtime;

/// <summary>Login results and close codes of the realtime channel.</summary>
public static class ErrorCode
{
    /// <summary>The session's state changed under a login, or a reply was unreadable.</summary>
    public const int OtherCause = -1;

    /// <summary>The socket could not be opened.</summary>
    public const int FromServer = 4000;

    /// <summary>The connection was lost.</summary>
    public const int UnknownError = 1006;

    public const int MessageFormatError = 4101;
    public const int SignatureFailed = 4102;
    public const int InvalidLogin = 4103;
    public const int ServerTimeoutDisconnect = 4104;
    public const int SessionRequired = 4105;
    public const int SignatureExpired = 4106;
    public const int ClientTimeoutDisconnect = 4107;
    public const int LoginTimeout = 4108;
    public const int SessionConflict = 4111;
    public const int KickedByApp = 4115;
    public const int KickedByServer = 4116;
    public const int TaskWillReload = 4118;

    internal static bool ForbidsReconnection(int closeCode) => closeCode is
        SignatureFailed or InvalidLogin or SessionRequired or LoginTimeout or SessionConflict or KickedByApp
            or KickedByServer;
}
