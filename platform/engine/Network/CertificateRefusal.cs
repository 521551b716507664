/*
 * Turns the policy errors of a failed TLS check into one exception whose message lists the causes.
 * Of names the host and collects causes for a missing certificate, a wrong name and a bad chain;
 * ChainCauses splits the last by status flag, and TimeCause finds which certificate is out of
 * date. The decision to refuse is the caller's: Of expects at least one error and returns the
 * exception for the caller to throw.
 */
using System.Globalization;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Tresk.Engine;

/// <summary>Says why a server's certificate is refused, in words that a user can pass on.</summary>
internal static class CertificateRefusal
{
    /// <summary>
    /// The error that ends the handshake: thrown from the check, it reaches the caller as the cause of the failed
    /// request, where a plain refusal would only say that the check refused.
    /// </summary>
    public static AuthenticationException Of(
        object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        // Null when the sender reveals no host; the messages then fall back on general words.
        string? host = HostOf(sender);
        var presented = certificate as X509Certificate2;
        // Several causes can hold at once, and each is reported. The null tests below keep the
        // name and chain causes from reading a certificate that is not there.
        List<string> causes = [];
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNotAvailable) || presented is null)
            causes.Add("none was sent");
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateNameMismatch) && presented is not null)
            causes.Add($"it is for {NamesOf(presented)}, not for {host ?? "the host asked for"}");
        if (errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors) && presented is not null)
            causes.AddRange(ChainCauses(presented, chain));

        // Distinct matters because several chain statuses can yield the same sentence.
        return new($"The certificate of {host ?? "the server"} is refused: {string.Join("; ", causes.Distinct())}.");
    }

    private static IEnumerable<string> ChainCauses(X509Certificate2 presented, X509Chain? chain)
    {
        // Merges the statuses into one set of flags, so each test below yields its cause once
        // however many entries carry the flag. A missing chain counts as NoError and ends at the
        // general sentence at the bottom.
        var flags = chain?.ChainStatus.Aggregate(X509ChainStatusFlags.NoError, (all, one) => all | one.Status)
            ?? X509ChainStatusFlags.NoError;
        // The chain cannot be null here, since a flag can come only from its statuses; the same
        // holds for UntrustedRoot below.
        if (flags.HasFlag(X509ChainStatusFlags.NotTimeValid))
            yield return TimeCause(presented, chain!);
        if (flags.HasFlag(X509ChainStatusFlags.Revoked))
            yield return "it has been revoked";
        // The last element is the root that the chain reached.
        if (flags.HasFlag(X509ChainStatusFlags.UntrustedRoot))
            yield return $"it comes from an unknown root, {chain!.ChainElements[^1].Certificate.Subject}";
        // No root was reached in this case, so the issuer of the server's own certificate is named
        // instead.
        if (flags.HasFlag(X509ChainStatusFlags.PartialChain))
            yield return $"it comes from an unknown root, by way of {presented.Issuer}";

        // The flags that have their own sentence above. A flag given a new branch must be added
        // here too, or it would be told twice.
        const X509ChainStatusFlags Told = X509ChainStatusFlags.NotTimeValid | X509ChainStatusFlags.Revoked
            | X509ChainStatusFlags.UntrustedRoot | X509ChainStatusFlags.PartialChain;
        var others = chain?.ChainStatus.Where(status => (status.Status & ~Told) != 0) ?? [];
        foreach (var status in others)
            yield return $"its chain is refused: {status.StatusInformation.Trim()}";
        // Keeps the list of causes from staying empty when the chain is blamed but gives no
        // status.
        if (flags == X509ChainStatusFlags.NoError)
            yield return "its chain is refused";
    }

    private static string TimeCause(X509Certificate2 presented, X509Chain chain)
    {
        // Local time, because NotAfter and NotBefore are local too.
        var now = DateTime.Now;
        if (presented.NotAfter < now)
            return $"it expired on {Moment(presented.NotAfter)}";
        if (presented.NotBefore > now)
            return $"it is valid only from {Moment(presented.NotBefore)}";

        // The server's own certificate is in date, so another one in the chain must explain the
        // flag. None may be found, as the chain was checked at an earlier moment than now.
        var outdated = chain.ChainElements.Select(element => element.Certificate).FirstOrDefault(
            certificate => certificate.NotAfter < now || certificate.NotBefore > now);
        return outdated is null
            ? "a certificate of its chain is outside its time"
            : $"the certificate {outdated.Subject} of its chain is valid only from {Moment(outdated.NotBefore)}"
                + $" to {Moment(outdated.NotAfter)}";
    }

    /// <summary>
    /// HttpClient's check passes the request as sender, a bare SslStream passes itself. IdnHost
    /// gives the ASCII form of an international name, the form in which certificates hold it.
    /// </summary>
    private static string? HostOf(object sender) => sender switch
    {
        HttpRequestMessage { RequestUri: { } address } => address.IdnHost,
        SslStream { TargetHostName: { Length: > 0 } name } => name,
        _ => null,
    };

    private static string NamesOf(X509Certificate2 presented)
    {
        // The subject's name is used only when this extension is missing; an extension without DNS
        // names or IP addresses ends as "no host".
        var alternatives = presented.Extensions.OfType<X509SubjectAlternativeNameExtension>().FirstOrDefault();
        string[] names = alternatives is null
            ? [presented.GetNameInfo(X509NameType.DnsName, forIssuer: false)]
            : [.. alternatives.EnumerateDnsNames(), .. alternatives.EnumerateIPAddresses().Select(ip => ip.ToString())];
        return names.Length == 0 ? "no host" : string.Join(", ", names);
    }

    /// <summary>
    /// UTC makes the message read the same in any time zone: 14:30 at two hours ahead is written as
    /// 12:30 UTC.
    /// </summary>
    private static string Moment(DateTime local) =>
        local.ToUniversalTime().ToString("yyyy-MM-dd HH:mm 'UTC'", CultureInfo.InvariantCulture);
}
