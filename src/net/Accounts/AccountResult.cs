/*
 * Turns a web reply into a result whose code tells success from failure. From checks for a network
 * error first, then for a readable JSON object, and only then copies the members, so the two early
 * failures carry nothing but a code.
 */
using System.Globalization;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk;

/// <summary>The account service's answer; a member that it left out keeps its default.</summary>
public class AccountResult
{
    /// <summary>See <see cref="AcountResultCode"/>.</summary>
    public int code;

    public string? msg;
    public string? userId;

    /// <summary>For a later <see cref="UserAccountMgr.LoginWithSession"/>.</summary>
    public string? session;

    public string? phone;
    public string? email;
    public string? username;
    public int realNameId;
    public string? userToken;

    public bool Success => code == (int)AcountResultCode.SuccessCode;

    internal static AccountResult From(WebReply reply)
    {
        if (reply.IsNetworkError)
            return new() { code = (int)AcountResultCode.NetworkError };
        if (WireJson.ReadObject(reply.Text) is not { } body)
            return new() { code = (int)AcountResultCode.JSONParseError };

        // A stated code of "0" gives success and one that is no integer gives JSONParseError.
        // Without a code, reply.Error decides: null means success, anything else NetworkError. An
        // unreadable realNameId merely becomes 0.
        return new()
        {
            code = body.TextOf(nameof(code)) is { } stated
                ? IntegerOf(stated) ?? (int)AcountResultCode.JSONParseError
                : (int)(reply.Error is null ? AcountResultCode.SuccessCode : AcountResultCode.NetworkError),
            msg = body.TextOf(nameof(msg)),
            userId = body.TextOf(nameof(userId)),
            session = body.TextOf(nameof(session)),
            phone = body.TextOf(nameof(phone)),
            email = body.TextOf(nameof(email)),
            username = body.TextOf(nameof(username)),
            realNameId = IntegerOf(body.TextOf(nameof(realNameId))) ?? 0,
            userToken = body.TextOf(nameof(userToken)),
        };
    }

    /// <summary>
    /// Null text fails to parse and gives null, so callers choose their own fallback.
    /// </summary>
    private static int? IntegerOf(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int value) ? value : null;
}
