using Tresk.Engine.UI;

namespace Tresk.Engine.Phone;

/// <summary>Draws a simulated phone's dialogs and toasts in the window.</summary>
public static class PhoneScreen
{
    public static void Mirror(SimulatedPhone phone)
    {
        phone.ToastShown += text => MainThread.Post(() => Toast.Show(text));
        phone.DialogShown += dialog => MainThread.Post(() => Show(dialog));
    }

    private static void Show(PhoneDialog dialog)
    {
        var box = AlertBox.Show(dialog.Title, dialog.Message, dialog.Positive, dialog.Negative, positive =>
        {
            if (positive)
                dialog.PressPositive();
            else
                dialog.PressNegative();
        });

        // Escape is the phone's back key.
        Input.Received += OnInput;

        void OnInput(HostEvent happened)
        {
            if (happened is { Kind: HostEventKind.KeyDown, Key: Key.Escape })
                dialog.PressBack();
            if (dialog.IsOpen)
                return;

            Input.Received -= OnInput;
            box.Owner.Destroy();
        }
    }
}
