namespace Tresk.Realtime;

/// <summary>Signs nothing.</summary>
internal sealed class DefaulSiganatureFactory : ISignatureFactory
{
    public Task<Signature?> CreateConnectSignature(string clientId) => Task.FromResult<Signature?>(null);

    public void SetSign(IDictionary<string, object?>? sign)
    {
    }
}
