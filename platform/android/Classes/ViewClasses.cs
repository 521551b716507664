namespace Tresk.Engine.Phone;

[PhoneClass("android.app.AlertDialog$Builder")]
internal sealed class AlertDialogBuilder
{
    private const string ClickListener = "android.content.DialogInterface$OnClickListener";

    private readonly AlertDialog _alert = new();

    public AlertDialogBuilder(Context context) => ArgumentNullException.ThrowIfNull(context);

    public void setTitle(string? title) => _alert.Dialog.Title = title ?? "";

    public void setMessage(string? message) => _alert.Dialog.Message = message ?? "";

    public void setCancelable(bool cancelable) => _alert.Dialog.Cancelable = cancelable;

    public void setPositiveButton(string? text, [Implements(ClickListener)] BridgeProxy? listener) =>
        (_alert.Dialog.Positive, _alert.Dialog.OnPositive) = (text, () => listener?.Invoke("onClick", _alert, -1));

    public void setNegativeButton(string? text, [Implements(ClickListener)] BridgeProxy? listener) =>
        (_alert.Dialog.Negative, _alert.Dialog.OnNegative) = (text, () => listener?.Invoke("onClick", _alert, -2));

    public void setOnCancelListener(
        [Implements("android.content.DialogInterface$OnCancelListener")] BridgeProxy? listener) =>
        _alert.Dialog.OnCancel = () => listener?.Invoke("onCancel", _alert);

    public AlertDialog create()
    {
        SimulatedPhone.Current.UiThread.Require();
        return _alert;
    }
}

[PhoneClass("android.app.AlertDialog")]
internal sealed class AlertDialog
{
    internal PhoneDialog Dialog { get; } = new();

    public void show() => SimulatedPhone.Current.Show(Dialog);
}

[PhoneClass("android.widget.Toast")]
internal sealed class PhoneToast
{
    public const int LENGTH_SHORT = 0;

    private readonly string _text;

    private PhoneToast(string text) => _text = text;

    public static PhoneToast makeText(Context context, JavaString text, int duration)
    {
        SimulatedPhone.Current.UiThread.Require();
        return new(text.toString());
    }

    public void show() => SimulatedPhone.Current.ShowToast(_text);
}
