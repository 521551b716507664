using System.Text;
using Tresk.Engine;

namespace Common;

public static partial class Utility
{
    /// <summary>
    /// Builds, but does not send, a POST of a JSON text; an empty text gives a request without a body.
    /// </summary>
    public static WebRequest PostJson(string uri, string? postData, IDictionary<string, string>? header = null)
    {
        var request = new WebRequest(uri, "POST")
        {
            Body = string.IsNullOrEmpty(postData) ? null : Encoding.UTF8.GetBytes(postData),
            ContentType = "application/json",
        };
        foreach (var (name, value) in header ?? Enumerable.Empty<KeyValuePair<string, string>>())
            request.Headers[name] = value;
        return request;
    }
}
