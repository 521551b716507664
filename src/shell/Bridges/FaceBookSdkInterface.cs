/*
 * Declares the start-up call that a social SDK bridge has to provide.
 */
namespace Tresk.FaceBookSdk;

public interface FaceBookSdkInterface
{
    void InitSDK(string sceneObjectName, bool autoLogAppEventsEnabled);
}
