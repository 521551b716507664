using System.Collections;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk.Realtime;

/// <summary>The reply to a command, or the close of the socket that ended the wait for it.</summary>
public class CommandResult : IDictionary<string, object?>
{
    public const int SuccessCode = 0;

    private const string ErrorMsgKey = "msg";

    private readonly IDictionary<string, object?> _dict;
    private readonly string? _errorMsg;
    private int? _code;

    public CommandResult() : this(null, null)
    {
    }

    public CommandResult(IDictionary<string, object?>? dict, string? rawData)
    {
        _dict = dict ?? new Dictionary<string, object?>(2);
        RawData = rawData;
    }

    public CommandResult(int code, string? errorMsg) : this() => (_code, _errorMsg) = (code, errorMsg);

    /// <summary>Parses a reply; a text that is not a JSON object gives code -1.</summary>
    public CommandResult(string json)
    {
        RawData = json;
        var reply = WireJson.ReadObject(json);
        _dict = reply ?? new Dictionary<string, object?>();
        if (reply is not null)
            return;

        (_code, _errorMsg) = (ErrorCode.OtherCause, "parse json error");
        Log.Error("Json Parse Result is Null : " + Secrets.Hide(json));
    }

    /// <summary>The reply as it was received; null for a close.</summary>
    public string? RawData { get; }

    /// <summary>The reply's "code": 0 when it has none, -1 when that is not a 32-bit integer.</summary>
    public int Code => _code ??= DataUtil.ReadCode(_dict, unreadable: ErrorCode.OtherCause);

    public string? ErrorMsg => _errorMsg ?? TextOf(ErrorMsgKey) ?? TextOf("errorMsg");

    public bool Success => Code == SuccessCode;

    public ICollection<string> Keys => _dict.Keys;

    public ICollection<object?> Values => _dict.Values;

    public int Count => _dict.Count;

    public bool IsReadOnly => _dict.IsReadOnly;

    public object? this[string key]
    {
        get => _dict[key];
        set => _dict[key] = value;
    }

    public bool ContainsKey(string key) => _dict.ContainsKey(key);

    public bool Contains(KeyValuePair<string, object?> item) => _dict.Contains(item);

    public bool TryGetValue(string key, out object? value) => _dict.TryGetValue(key, out value);

    public void Add(string key, object? value) => _dict.Add(key, value);

    public void Add(KeyValuePair<string, object?> item) => _dict.Add(item);

    public bool Remove(string key) => _dict.Remove(key);

    public bool Remove(KeyValuePair<string, object?> item) => _dict.Remove(item);

    public void Clear() => _dict.Clear();

    public void CopyTo(KeyValuePair<string, object?>[] array, int arrayIndex) => _dict.CopyTo(array, arrayIndex);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Success ? $"Success : {Success}" : $"Code : {Code} ErrorMsg : {ErrorMsg}";

    private string? TextOf(string key) => _dict.TextOf(key);
}
