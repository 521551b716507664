/*
 * Shows one alert with one or two buttons through whichever dialog the platform offers, and runs
 * the action of the button pressed. Show returns without waiting for the answer, so callers that
 * need one complete a task inside the actions, as DefaultAssetUpdateStep does.
 */
using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk;

/// <summary>
/// A dialog that needs no content: the system's own on a phone, one drawn in the window on a desktop. Actions run on
/// the main thread.
/// </summary>
public static class NativeAlert
{
    public static void Show(string title, string msg, string button, Action? action) =>
        Show(title, msg, button, action, null, null);

    /// <summary>
    /// A null negative means a single button. "Positive" is only the first slot:
    /// DefaultAssetUpdateStep.Ask puts its refusing button there.
    /// </summary>
    public static void Show(
        string title, string msg, string positive, Action? positiveAction, string? negative, Action? negativeAction)
    {
        void OnAndroidAnswer(int code)
        {
            // With one button, whatever code arrives counts as that button, so the caller still
            // gets its answer. With two, a code that matches neither is ignored.
            if (negative is null || code == Android.ButtonPositive)
                positiveAction?.Invoke();
            else if (code == Android.ButtonNegative)
                negativeAction?.Invoke();
        }

        switch (Application.Platform)
        {
            case RunningPlatform.Android:
                Android.ShowDialog(title, msg, positive, negative, cancelable: false,
                    code => MainThread.Post(() => OnAndroidAnswer(code)));
                break;
            case RunningPlatform.IPhone:
                IOSNativeAlert.AlertButton first = new(positive, positiveAction);
                IOSNativeAlert.ShowAlertMessage(
                    title, msg, negative is null ? [first] : [first, new(negative, negativeAction)]);
                break;
            case RunningPlatform.Linux or RunningPlatform.Windows or RunningPlatform.MacOS:
                AlertBox.Show(title, msg, positive, negative, chosePositive => (chosePositive ? positiveAction
                    : negativeAction)?.Invoke());
                break;
        }
    }
}
