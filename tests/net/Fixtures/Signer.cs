/*
 * Hands the session whatever signature task a test puts in Next, and counts each null given to
 * SetSign as a forgotten signature.
 */
namespace Tresk.Net.Tests;

internal sealed class Signer : ISignatureFactory
{
    public Task<Signature?> Next { get; set; } = Task.FromResult<Signature?>(new("hush-signature", 1, 2, "nonce"));

    public int TimesForgotten { get; private set; }

    public Task<Signature?> CreateConnectSignature(string clientId) => Next;

    public void SetSign(IDictionary<string, object?>? sign) => TimesForgotten += sign is null ? 1 : 0;
}
