using Tresk.Engine.UI;

namespace Tresk.Engine.Phone;

/// <summary>Draws a simulated phone's dialogs and toasts in the window.</summary>
public static class PhoneScreen
{
    public static void Mirror(SimulatedPhone phone)
    {
        List<(PhoneDialog Dialog, AlertBox Box)> shown = [];
        phone.ToastShown += text => MainThread.Post(() => Toast.Show(text));
        phone.DialogShown += dialog => MainThread.Post(() => shown.Add((dialog, Show(dialog))));

        // Escape is the phone's back key, which only the dialog on top hears.
        Input.Received += happened =>
        {
            shown.RemoveAll(entry => !entry.Box.IsAlive());
            if (happened is not { Kind: HostEventKind.KeyDown, Key: Key.Escape }
                || shown is not [.., var (dialog, box)])
                return;

            dialog.PressBack();
            if (!dialog.IsOpen)
                box.Owner.DestroyNow();
        };
    }

    private static AlertBox Show(PhoneDialog dialog) =>
        AlertBox.Show(dialog.Title, dialog.Message, dialog.Positive, dialog.Negative, positive =>
        {
            if (positive)
                dialog.PressPositive();
            else
                dialog.PressNegative();
        });
}
