using Tresk.Engine;

namespace Tresk;

/// <summary>The reply to a remote call: its members, and the "code" and "errorMsg" that all replies share.</summary>
public class JsonRPCResult : ForwardingDictionary
{
    public const string CodeKey = "code";
    public const string ErrorMsgKey = "errorMsg";

    private const int Unreadable = 400;
    private const int NotReadYet = int.MaxValue;

    private int _code = NotReadYet;

    public JsonRPCResult() : this(new Dictionary<string, object?>(2))
    {
    }

    public JsonRPCResult(int code, string? msg) : this(Failure(code, msg))
    {
    }

    /// <summary>A text that is not a JSON object is logged and gives the code 400.</summary>
    public JsonRPCResult(string? json) : this(Parse(json), json)
    {
    }

    /// <summary>Shares the dictionary with the caller.</summary>
    public JsonRPCResult(IDictionary<string, object?> dictionary, string? rawData = null)
        : base(dictionary) => RawData = rawData;

    public string? RawData { get; private set; }

    /// <summary>
    /// 0 for success, also when there is no code; 400 for one that is not an integer. It is read once.
    /// </summary>
    public int Code => _code == NotReadYet ? _code = DataUtil.ReadCode(Entries, Unreadable) : _code;

    public bool Success => Code == 0;

    public string? ErrorMsg => DataUtil.TryGetString(Entries, ErrorMsgKey, null);

    public override string ToString() => JsonTree.Write(Entries);

    private static Dictionary<string, object?> Failure(int code, string? message) =>
        new() { [CodeKey] = code, [ErrorMsgKey] = message };

    private static Dictionary<string, object?> Parse(string? json)
    {
        if (JsonTree.ParseOrNull(json) is Dictionary<string, object?> reply)
            return reply;

        Log.Error("Json Parse Result is Null : " + json);
        return Failure(Unreadable, "parse json error");
    }
}
