using System.Collections;
using System.Text;
using Common;
using Tresk.Engine;

/// <summary>Runs one HTTP request at a time and calls back with success, an error text and the body.</summary>
public class WebRequestWrapper : SceneComponent
{
    public const int SuccessResponseCode = 200;

    /// <summary>Whether the component destroys itself when its request ends.</summary>
    public bool DestroyAfterDone;

    /// <summary>In seconds.</summary>
    public int Timeout = 60;

    private readonly CancellationTokenSource _lifetime = new();

    [InspectorReadOnly]
    private bool _destroyed;

    private Routine? _request;

    /// <summary>Whether it is idle. Deactivating its object ends a request without a callback.</summary>
    public bool IsDown => _request is not { IsRunning: true };

    public bool Available => IsDown && !_destroyed;

    /// <summary>
    /// Starts a form POST, or a GET when there are no fields; false when the component is busy or destroyed.
    /// </summary>
    public bool Communicate(
        string url, IDictionary<string, string>? formFields = null, Action<bool, string?, byte[]?>? callback = null) =>
        Start(formFields is { Count: > 0 } ? PostForm(url, formFields) : new WebRequest(url), callback);

    /// <summary>
    /// Starts a JSON POST, or a GET when the text is empty; false when the component is busy or destroyed.
    /// </summary>
    public bool Communicate(string url, string? json, Action<bool, string?, byte[]?>? callback = null) =>
        Start(string.IsNullOrEmpty(json) ? new WebRequest(url) : Utility.PostJson(url, json), callback);

    protected override void OnDestroyed()
    {
        _destroyed = true;
        _lifetime.Cancel();
    }

    private static WebRequest PostForm(string url, IDictionary<string, string> fields)
    {
        var pairs = fields.Select(
            field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value ?? "")}");
        return new(url, "POST")
        {
            Body = Encoding.UTF8.GetBytes(string.Join('&', pairs)),
            ContentType = "application/x-www-form-urlencoded",
        };
    }

    private static void Report(WebReply reply, Action<bool, string?, byte[]?> callback)
    {
        if (reply.Error is not null)
            callback(false, reply.Error, null);
        else if (reply.Status == SuccessResponseCode)
            callback(true, null, reply.Body);
        else
            callback(false, $"{reply.Status}\n{reply.Text}", null);
    }

    private bool Start(WebRequest request, Action<bool, string?, byte[]?>? callback)
    {
        if (!Available)
        {
            Log.Error(GetType().Name + (_destroyed ? " has destroyed" : " is in working"), this);
            return false;
        }

        request.Timeout = TimeSpan.FromSeconds(Timeout);
        _request = StartRoutine(Run(request, callback));
        return _request.IsRunning;
    }

    private IEnumerator Run(WebRequest request, Action<bool, string?, byte[]?>? callback)
    {
        var sending = request.SendAsync(_lifetime.Token);
        yield return sending;

        if (callback is not null)
            Guard.Run(() => Report(sending.Result, callback));
        if (!DestroyAfterDone)
            yield break;

        _destroyed = true;
        Destroy();
    }
}
