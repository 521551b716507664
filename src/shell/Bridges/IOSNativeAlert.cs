/*
 * Funnels the alert and sheet calls into CallNativeAlertMessage, which takes the arguments and
 * does nothing with them. The public overloads differ only in the AlertStyle they pass and in who
 * supplies the buttons. An AlertButton just carries its title, style and callback there.
 */
namespace Tresk;

/// <summary>
/// The iOS alert, sheet and toast. This build has no iOS side: nothing is shown and no callback runs.
/// </summary>
public static class IOSNativeAlert
{
    public enum AlertStyle
    {
        Sheet,
        Alert,
    }

    public static void ShowAlertMessage(string title, string message, params AlertButton[] buttons) =>
        CallNativeAlertMessage(AlertStyle.Alert, title, message, buttons);

    /// <summary>
    /// A call with two arguments binds here and not to the params overload with an empty array, so
    /// a plain message still carries one "Ok" button.
    /// </summary>
    public static void ShowAlertMessage(string title, string message) =>
        ShowAlertMessage(title, message, new AlertButton("Ok", null));

    public static void ShowSheetMessage(string title, string message, params AlertButton[] buttons) =>
        CallNativeAlertMessage(AlertStyle.Sheet, title, message, buttons);

    public static void ShowSheetMessage(string title, string message) =>
        ShowSheetMessage(title, message, new AlertButton("Ok", null));

    public static void ShowToast(string text, bool isLongDuration = false)
    {
    }

    /// <summary>
    /// Null on each call, so a caller needs its own fallback.
    /// </summary>
    public static string? GetCurrentTimeZone() => null;

    private static void CallNativeAlertMessage(
        AlertStyle alertStyle, string title, string message, AlertButton[] buttons)
    {
    }

    public class AlertButton(string title, Action? callback, ButtonStyle style = ButtonStyle.Default)
    {
        public ButtonStyle Style = style;
        public string Title = title;
        public Action? Callback = callback;
    }
}
