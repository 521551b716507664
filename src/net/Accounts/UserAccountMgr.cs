using System.Collections;
using Common;
using Tresk.Engine;
using Tresk.Net;

namespace Tresk;

/// <summary>The client of the account service; main thread only.</summary>
/// <remarks>
/// An operation returns at once and calls back once, in a later frame, unless this object is destroyed or deactivated
/// first. It throws, with nothing sent, when the settings are missing or their address is not an https one.
/// </remarks>
public partial class UserAccountMgr : SceneComponent
{
    /// <summary>Loads the settings by name, at the first request.</summary>
    public Func<string, UserAccountSettings?>? SettingsLoader;

    /// <summary>Logs network failures; bodies are never logged.</summary>
    public bool ShowLog;

    /// <summary>Whether an extra parameter wins over a request's own member of the same name.</summary>
    public bool ExtraParamCanReplaceParam;

    private readonly OrderedDictionary<string, object?> _extraParam = [];
    private readonly CancellationTokenSource _lifetime = new();
    private UserAccountSettings? _userAccountSettings;

    private UserAccountSettings Settings => CheckUserAccountSettings();

    private (string, object?) Game => ("game", Settings.Game);

    /// <summary>Adds members to every later request.</summary>
    public void AddExtraParam(IDictionary<string, object?> extra)
    {
        foreach (var (key, value) in extra)
            AddExtraParam(key, value);
    }

    /// <summary>Adds a member to every later request.</summary>
    public void AddExtraParam(string key, object? val) => _extraParam[key] = val;

    protected override void OnDestroyed() => _lifetime.Cancel();

    private UserAccountSettings CheckUserAccountSettings()
    {
        if (!_userAccountSettings.IsAlive())
            _userAccountSettings = SettingsLoader?.Invoke("UserAccountSettings");
        return _userAccountSettings.IsAlive()
            ? _userAccountSettings
            : throw new InvalidOperationException("_userAccountSettings not Loaded");
    }

    private void Post(
        string address, Action<AccountResult> callback, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed) || parsed.Scheme != Uri.UriSchemeHttps)
            throw new InvalidOperationException($"The account service needs an https address, not \"{address}\".");

        OrderedDictionary<string, object?> body = [];
        foreach (var (name, value) in members)
            body.Add(name, value);
        AddExtra(body);

        var request = Utility.PostJson(address, WireJson.Write(body));
        request.Timeout = TimeSpan.FromSeconds(Settings.Timeout);
        StartRoutine(Request(request, callback));
    }

    private void AddExtra(OrderedDictionary<string, object?> body)
    {
        foreach (var (key, value) in _extraParam)
        {
            if (ExtraParamCanReplaceParam || !body.ContainsKey(key))
                body[key] = value;
            else
                Log.Error("Extra Param Contain Exist Key : " + key, this);
        }
    }

    private IEnumerator Request(WebRequest request, Action<AccountResult> callback)
    {
        var sending = request.SendAsync(_lifetime.Token);
        yield return sending;

        var reply = sending.Result;
        if (ShowLog && reply.IsNetworkError)
            Log.Message($"{Secrets.HideInAddress(request.Url)}\n{reply.Error}", this);
        callback(AccountResult.From(reply));
    }
}
