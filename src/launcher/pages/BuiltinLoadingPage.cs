using System.Collections;
using Tresk;
using Tresk.Engine;
using Tresk.Engine.UI;
using Tresk.GameFramework;
using UIBinding;

namespace Builtin.UI;

/// <summary>The loading screen: a bar that advances by itself, a status line, a tip and the version.</summary>
/// <remarks>
/// Where a status text can be given, null keeps the present one and the empty text goes back to "Loading".
/// </remarks>
public class BuiltinLoadingPage : BuiltinAbstractPage
{
    public RawImage? FillBg;

    private readonly FloatProperty _privateLoadingProgressProperty = new();
    private readonly Property<string?> _privateLoadingTextProperty = new();
    private readonly Property<string?> _privateLoadingTipProperty = new();
    private readonly Property<string?> _privateVersionInfoProperty = new();
    private readonly BoolProperty _privateIsBrankChannelProperty = new();
    private float _maxProgress = 1;
    private float _progressSpeed = 0.2f;
    private string? _progressText;
    private bool _loadingRunning = true;
    private string _baseVersionInfo = "";
    private string? _shownPackageVersion;

    public float LoadingProgress
    {
        get => _privateLoadingProgressProperty.Value;
        set => _privateLoadingProgressProperty.SetValue(value, false);
    }

    public string? LoadingText
    {
        get => _privateLoadingTextProperty.Value;
        set => _privateLoadingTextProperty.SetValue(value, false);
    }

    public string? LoadingTip
    {
        get => _privateLoadingTipProperty.Value;
        set => _privateLoadingTipProperty.SetValue(value, false);
    }

    public string? VersionInfo
    {
        get => _privateVersionInfoProperty.Value;
        set => _privateVersionInfoProperty.SetValue(value, false);
    }

    public bool IsBrankChannel
    {
        get => _privateIsBrankChannelProperty.Value;
        set => _privateIsBrankChannelProperty.SetValue(value, false);
    }

    /// <summary>Runs the bar up to a maximum at a speed per second; a negative start leaves it where it is.</summary>
    public void SetLoadingProgress(float start, float max, float speed, string? textKey = "")
    {
        (_maxProgress, _progressSpeed) = (FloatMath.Clamp01(max), speed);
        ResumeLoadProgress(start, textKey);
    }

    public void StopLoadProgress() => _loadingRunning = false;

    public void ResumeLoadProgress(string? textKey = "") => ResumeLoadProgress(-1, textKey);

    public void ResumeLoadProgress(float start, string? textKey = "")
    {
        if (start >= 0)
            LoadingProgress = start;
        _loadingRunning = true;
        _progressText = TextOf(textKey) ?? _progressText;
    }

    /// <summary>Paces the bar to reach a maximum in the time left.</summary>
    public void SetSpeed(float max, float timeLeft)
    {
        _maxProgress = max;
        if (max > LoadingProgress)
            _progressSpeed = (max - LoadingProgress) / timeLeft;
    }

    /// <summary>
    /// A routine that lets the bar run to a maximum, at the speed of a full bar in the given time, and waits that long.
    /// </summary>
    public IEnumerator WaitForFilled(float max = 1, float time = 0.5f)
    {
        if (LoadingProgress >= max || time <= 0)
            yield break;

        (_maxProgress, _progressSpeed, _loadingRunning) = (max, 1 / time, true);
        yield return Yielders.GetWaitForSeconds(time);
    }

    /// <summary>Stops the bar at a fraction and shows a text that is already in the user's language.</summary>
    public void SetDownloadProgress(float fraction, string? text = "")
    {
        _loadingRunning = false;
        LoadingProgress = fraction;
        _progressText = text ?? _progressText;
    }

    public void StopLoadProgressWith(float value, string? textKey = "") => SetDownloadProgress(value, TextOf(textKey));

    public void SetLoadingTip(string? tip) => LoadingTip = tip;

    protected override void OnCreate()
    {
        GuiImageBinding.SpriteLoader = BuiltinLoader.SpriteLoader;
        IsBrankChannel = GameConfigExtensions.IsBrankChannel();
    }

    protected override void OnBringIn()
    {
    }

    protected override void OnStarted()
    {
        string commit = BuiltinResources.Load<About>("About") is { } about ? "_" + about.CommitId : "";
        VersionInfo = _baseVersionInfo = GameConfig.Version + "_" + GameConfig.ChannelId + commit;
    }

    protected override void OnFrame()
    {
        if (string.IsNullOrEmpty(_progressText))
            _progressText = LanguageManager.GetValue("Loading");

        ShowPackageVersion();
        LoadingText = _progressText;
        LoadingTip ??= LanguageManager.GetRandomLoadingTip();
        if (_loadingRunning && Clock.FrameTime > 0)
            LoadingProgress = MathF.Max(0, MathF.Min(LoadingProgress + Clock.FrameTime * _progressSpeed, _maxProgress));
    }

    private static string? TextOf(string? key) => key is null ? null : LanguageManager.GetValue(key);

    // Only when it changes, so that a frame makes no new text.
    private void ShowPackageVersion()
    {
        if (ResourcePackageUtils.DefaultPackage is not { IsReady: true, Version: var version }
            || version == _shownPackageVersion)
            return;

        _shownPackageVersion = version;
        VersionInfo = _baseVersionInfo + "&(" + version + ")";
    }
}
