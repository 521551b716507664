namespace Tresk.Realtime;

/// <summary>The proof of identity that a login carries.</summary>
public class Signature(string? s, long t, long et, string? n)
{
    public string? SignatureContent { get; set; } = s;

    public long Timestamp { get; set; } = t;

    public long ExpireTime { get; set; } = et;

    public string? Nonce { get; set; } = n;
}
