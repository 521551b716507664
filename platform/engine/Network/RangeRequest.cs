using System.Net;
using System.Net.Http.Headers;

namespace Tresk.Engine;

/// <summary>
/// A GET for the rest of a file of which the first bytes are on disk, and the judgement of its reply, so that every
/// download resumes by one rule.
/// </summary>
public static class RangeRequest
{
    /// <summary>Asks for the bytes from <paramref name="offset"/> on, or for the whole file at 0.</summary>
    public static HttpRequestMessage For(Uri address, long offset) => new(HttpMethod.Get, address)
    {
        Headers = { Range = offset > 0 ? new RangeHeaderValue(offset, null) : null },
    };

    /// <summary>
    /// How the reply's body fits, and the length of the whole file when the server tells it.
    /// </summary>
    /// <exception cref="HttpRequestException">The status is neither success nor a range that is understood.</exception>
    public static (RangeFit Fit, long? Total) Judge(HttpResponseMessage response, long offset)
    {
        bool resuming = offset > 0;
        var headers = response.Content.Headers;
        if (resuming && response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable)
        {
            // Without a length the server has nothing past the offset, which is the usual meaning of the status.
            return (headers.ContentRange?.Length ?? offset) == offset
                ? (RangeFit.Complete, offset)
                : (RangeFit.Mismatch, null);
        }

        return response.StatusCode switch
        {
            HttpStatusCode.PartialContent when headers.ContentRange?.From == offset =>
                (RangeFit.Continues, headers.ContentRange.Length ?? offset + headers.ContentLength),
            HttpStatusCode.PartialContent when resuming => (RangeFit.Mismatch, null),
            HttpStatusCode.OK or HttpStatusCode.NonAuthoritativeInformation =>
                (RangeFit.Replaces, headers.ContentLength),
            _ => throw new HttpRequestException(Http.StatusLine(response), null, response.StatusCode),
        };
    }
}
