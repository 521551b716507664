namespace Tresk.Realtime;

/// <summary>Supplies the signature of each login.</summary>
public interface ISignatureFactory
{
    /// <summary>Gives null for a login that needs no signature or has it among its arguments.</summary>
    Task<Signature?> CreateConnectSignature(string clientId);

    /// <summary>Replaces the current signature; the session passes null once the server has called it expired.</summary>
    void SetSign(IDictionary<string, object?>? sign);
}
