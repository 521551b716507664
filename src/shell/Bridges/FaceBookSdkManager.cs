using Tresk.Engine;

namespace Tresk.FaceBookSdk;

/// <summary>The front of the social SDK, which this build does not contain.</summary>
public class FaceBookSdkManager : MonoSingleton<FaceBookSdkManager>
{
    /// <summary>Asks the probe once; with no SDK to start, the callback is never called.</summary>
    public void InitSDK(Func<bool>? havFaceBookSdkCbk, Action? callBack) => havFaceBookSdkCbk?.Invoke();

    public void Printf(string jsonParams) => Log.Message("FaceBookSdkManager => " + jsonParams);

    protected override void Construct()
    {
    }

    protected override void Release()
    {
    }
}
