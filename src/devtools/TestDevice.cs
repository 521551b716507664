using Tresk;
using Tresk.Engine;
using Tresk.Engine.UI;

[assembly: LoadHook(LoadMoment.BeforeFirstScene, typeof(TestDevice), "Init")]

namespace Tresk;

/// <summary>
/// The mark of a tester's device: a preference or a marker file, shown as a red label and sent to the state server.
/// </summary>
public class TestDevice : SceneComponent, IGuiSource
{
    private const string MarkName = "test.test";

    private static string? _testPath;
    private static bool _isTestDevice;

    public static bool HideTestDeviceShown { get; private set; }

    /// <summary>Read once at start; writing takes effect at once and is stored, but not saved.</summary>
    public static bool IsTestDevice
    {
        get => _isTestDevice;
        set
        {
            _isTestDevice = value;
            if (value)
            {
                TreskPlayerPrefs.SetInt(MarkName, 1);
                return;
            }

            TreskPlayerPrefs.DeleteKey(MarkName);
            if (File.Exists(_testPath))
                File.Delete(_testPath);
        }
    }

    public void OnGui()
    {
        if (!_isTestDevice || HideTestDeviceShown)
            return;

        ImmediateGui.Color = Color.Red;
        ImmediateGui.Label(new Rect(0, 0, Display.Width, Display.Height), "<size=50>测试设备</size>");
    }

    protected override void OnCreated()
    {
        _testPath = Path.Combine(Application.PersistentFolder, MarkName);
        Check();
        if (_isTestDevice)
            Owner.KeepAcrossScenes();
    }

    private static void Init() => new SceneObject("TestDevice").Add<TestDevice>();

    private static void Check() =>
        _isTestDevice |= TreskPlayerPrefs.GetInt(MarkName, 0) == 1 || File.Exists(_testPath);
}
