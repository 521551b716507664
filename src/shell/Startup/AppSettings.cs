using Tresk;
using Tresk.Engine;
using Tresk.GameFramework;

/// <summary>
/// The first component to run: it fixes channel and screen, detects a new build, then watches the display and the frame
/// rate.
/// </summary>
public class AppSettings : MonoSingleton<AppSettings>
{
    private const string AboutKey = "About";
    private const int QualityLevel = 6;
    private const float UpdateInterval = 0.5f;

    public static bool AppQuit;
    public static About? About;

    private readonly FrameRateMeter _frameRate = new();
    private int _displaySystemWidth, _displaySystemHeight;
    private int _screenWidth, _screenHeight;
    private Resolution _resolution;
    private float _screenScale = 1;

    /// <summary>Raised when the system display takes a new landscape size.</summary>
    public static event Action? OnDisplaysUpdated;

    public static event Action? OnScreenSizeChanged;

    /// <summary>The version of the build that ran before this one, if any.</summary>
    public static string? OldVersion { get; private set; }

    /// <summary>Whether this build has never been started before.</summary>
    public static bool IsFirstLaunchApp { get; private set; }

    public string? OldBuildGUID { get; private set; }

    /// <summary>
    /// Frames per second over the last half second of game time; it keeps its value while time stands still.
    /// </summary>
    public float FPS { get; private set; }

    public override int ExecutionOrder => int.MinValue;

    public static void AutoRotateScreen() => Display.RequestedOrientation = Orientation.AutoRotation;

    /// <summary>Ends automatic rotation, unless the screen is in portrait at the moment.</summary>
    public static void LockRotateScreen()
    {
        if (Display.Orientation is not (Orientation.Portrait or Orientation.PortraitUpsideDown))
            Display.RequestedOrientation = Display.Orientation;
    }

    /// <summary>
    /// Draws at this fraction of the display's size, now and after every display change. A scale that leaves no whole
    /// pixel either way is refused, and the last one stays.
    /// </summary>
    public void SetResolution(float scale)
    {
        int width = FloatMath.RoundToInt(Display.SystemWidth * scale);
        int height = FloatMath.RoundToInt(Display.SystemHeight * scale);
        if (!float.IsFinite(scale) || width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(scale), scale, string.Format(
                "The scale {0} gives a screen of {1}x{2} pixels; it needs at least one pixel each way.",
                scale, width, height));
        }

        _screenScale = scale;
        Log.Message(string.Format("SetResolution {0}x{1} {2}", width, height, Display.FullScreen));
        Display.SetResolution(width, height, Display.FullScreen);
    }

    /// <inheritdoc cref="Display.SleepTimeout"/>
    public void SetSleepTimeout(int sleepTimeout) => Display.SleepTimeout = sleepTimeout;

    protected override void Construct()
    {
        Log.Message(new string('-', 80));
        (_displaySystemWidth, _displaySystemHeight) = (Display.SystemWidth, Display.SystemHeight);
        RememberScreen();

        RuntimeGameConfigMgr.UpdateGameConfig();
        ReadPreviousBuild();
        DetectFirstLaunch();
        Log.Message(string.Format(
            "OldVersion:{0},OldBuildGUID:{1},IsFirstLaunchApp:{2}", OldVersion, OldBuildGUID, IsFirstLaunchApp));

        Quality.Level = QualityLevel;
        Log.Message(string.Format("Quality : {0}", Quality.LevelName));
        Display.FullScreen = true;
        SetSleepTimeout(Display.SystemSleepTimeout);
        AutoRotateScreen();
        Application.RunsInBackground = true;
        Application.LoadingPriority = ThreadPriority.AboveNormal;
        Application.LowMemory += WarnOfLowMemory;
    }

    protected override void Release() => Application.LowMemory -= WarnOfLowMemory;

    // The base's step is left out on purpose: Inst keeps answering while the application shuts down.
    protected override void OnQuit() => AppQuit = true;

    protected override void OnFrame()
    {
        CheckDisplay();
        CheckScreen();
        CountFrame();
    }

    private static void WarnOfLowMemory() => Log.Warning("ApplicationOnLowMemory");

    private void ReadPreviousBuild()
    {
        if (!Preferences.HasKey(AboutKey))
            return;

        string stored = Preferences.GetString(AboutKey);
        if (stored.Split('(', 2) is not [var version, var rest])
        {
            Log.Exception(
                new FormatException($"The preference \"{AboutKey}\" is not of the form version(build): {stored}"));
            return;
        }

        OldVersion = version;
        OldBuildGUID = rest.Split(')', 2) is [var build, _] ? build : null;
    }

    private void DetectFirstLaunch()
    {
        About = BuiltinResources.Load<About>("About");
        if (About is null)
            return;

        if (OldBuildGUID != Application.BuildGuid)
        {
            IsFirstLaunchApp = true;
            Preferences.SetString(AboutKey, GameConfig.Version + "(" + Application.BuildGuid + ")");
            Preferences.Save();
        }

        Log.Message(About);
    }

    private void CheckDisplay()
    {
        int width = Display.SystemWidth, height = Display.SystemHeight;
        if (width < height || (width, height) == (_displaySystemWidth, _displaySystemHeight))
            return;

        (_displaySystemWidth, _displaySystemHeight) = (width, height);
        Log.Message(string.Format("DisplaysUpdated {0}x{1}", width, height));
        OnDisplaysUpdated?.Invoke();
        SetResolution(_screenScale);
    }

    private void CheckScreen()
    {
        if ((Display.Width, Display.Height) == (_screenWidth, _screenHeight))
            return;

        RememberScreen();
        Log.Message(Application.IsEditor
            ? string.Format("ScreenSizeChanged {0}x{1}", _screenWidth, _screenHeight)
            : string.Format("ScreenSizeChanged {0}", _resolution));
        OnScreenSizeChanged?.Invoke();
        Scene.FindAll<CanvasScalerController>(includeInactive: true).ForEach(controller => controller.SetScaler());
        Scene.FindAll<GuiBackgroundSizeAdapter>(includeInactive: true).ForEach(adapter => adapter.AdapteSize());
    }

    private void RememberScreen() =>
        (_screenWidth, _screenHeight, _resolution) = (Display.Width, Display.Height, Display.Resolution);

    private void CountFrame() => FPS = _frameRate.CountFrame(UpdateInterval) ?? FPS;
}
