/*
 * Shows a confirmation dialog and hands the user's choice back as an action that runs once the
 * page has gone. The static Show overloads fill a PageParam and pass it to BuiltinPageMgr;
 * OnBringIn then reads it into the bound properties and the button handlers. A tap goes through
 * CloseKeeping, which leaves just the chosen handler in place and hides the page, and
 * OnFinishDismiss takes that handler and invokes it. Pages are cached by name, so fields and
 * properties outlive one showing, and both Fill and OnBringIn have to deal with values from the
 * last one.
 */
using UIBinding;

namespace Builtin.UI;

/// <summary>
/// A title, a message and one or two buttons. Texts are given as keys; the chosen button's action runs after the page
/// has closed.
/// </summary>
public class BuiltinConfirmPage : BuiltinAbstractPage
{
    private const string DefaultLeftImage = "H_BTN_Red_S";

    /// <summary>
    /// These names are case-sensitive and must match the ones read in OnBringIn. They also decide
    /// the button count, which is why "leftBtnImage" is not listed: an image alone does not make a
    /// two-button page.
    /// </summary>
    private static readonly string[] OneButtonKeys = ["centerBtnTxt", "centerbtnEvtHandle"];
    private static readonly string[] TwoButtonKeys =
        ["leftBtnTxt", "leftBtnEvtHandle", "rightBtnTxt", "rightBtnEvtHandle"];

    private readonly Property<string?> _privateTitleProperty = new();
    private readonly Property<string?> _privateMessageProperty = new();
    private readonly Property<string?> _privateSubMessageProperty = new();
    private readonly Property<string?> _privateCenterBtnTxtProperty = new();
    private readonly Property<string?> _privateLeftBtnTxtProperty = new();
    private readonly Property<string?> _privateRightBtnTxtProperty = new();
    private readonly IntProperty _privateBtnNumProperty = new();
    private readonly BoolProperty _privateCancelableProperty = new();
    private readonly BoolProperty _privateCloseVisibleProperty = new();
    private readonly Property<string?> _privateLeftBtnImageProperty = new();
    /// <summary>
    /// The handlers are set by OnBringIn, narrowed to the tapped one by CloseKeeping and emptied by
    /// TakePendingAction.
    /// </summary>
    private Action? _centerBtnEvtHandle;
    private Action? _leftBtnEvtHandle;
    private Action? _rightBtnEvtHandle;

    public string? Title
    {
        get => _privateTitleProperty.Value;
        set => _privateTitleProperty.SetValue(value, false);
    }

    public string? Message
    {
        get => _privateMessageProperty.Value;
        set => _privateMessageProperty.SetValue(value, false);
    }

    public string? SubMessage
    {
        get => _privateSubMessageProperty.Value;
        set => _privateSubMessageProperty.SetValue(value, false);
    }

    public string? CenterBtnTxt
    {
        get => _privateCenterBtnTxtProperty.Value;
        set => _privateCenterBtnTxtProperty.SetValue(value, false);
    }

    public string? LeftBtnTxt
    {
        get => _privateLeftBtnTxtProperty.Value;
        set => _privateLeftBtnTxtProperty.SetValue(value, false);
    }

    public string? RightBtnTxt
    {
        get => _privateRightBtnTxtProperty.Value;
        set => _privateRightBtnTxtProperty.SetValue(value, false);
    }

    public int BtnNum
    {
        get => _privateBtnNumProperty.Value;
        set => _privateBtnNumProperty.SetValue(value, false);
    }

    public bool Cancelable
    {
        get => _privateCancelableProperty.Value;
        set => _privateCancelableProperty.SetValue(value, false);
    }

    public bool CloseVisible
    {
        get => _privateCloseVisibleProperty.Value;
        set => _privateCloseVisibleProperty.SetValue(value, false);
    }

    public string? LeftBtnImage
    {
        get => _privateLeftBtnImageProperty.Value;
        set => _privateLeftBtnImageProperty.SetValue(value, false);
    }

    /// <summary>
    /// Shows the page with one button. The parameter "pageName" names another template to show instead.
    /// </summary>
    public static void Show(
        string? title, string? message, string? submessage, string? centerBtnTxt, Action? centerBtnAction,
        bool closeVisible = true, bool cancelable = true, PageParam? param = null)
    {
        // Fill must come before the button values are written, because it sets all the button keys
        // to null.
        param = Fill(param, title, message, submessage, closeVisible, cancelable);
        (param["centerBtnTxt"], param["centerbtnEvtHandle"]) = (centerBtnTxt, centerBtnAction);
        Present(param);
    }

    /// <summary>Shows the page with two buttons.</summary>
    public static void Show(
        string? title, string? message, string? submessage,
        string? leftBtnTxt, Action? leftBtnAction, string? rightBtnTxt, Action? rightBtnAction,
        bool closeVisible = true, bool cancelable = true, PageParam? param = null, string leftBtnImage = DefaultLeftImage)
    {
        param = Fill(param, title, message, submessage, closeVisible, cancelable);
        (param["leftBtnTxt"], param["leftBtnEvtHandle"], param["leftBtnImage"]) = (leftBtnTxt, leftBtnAction, leftBtnImage);
        (param["rightBtnTxt"], param["rightBtnEvtHandle"]) = (rightBtnTxt, rightBtnAction);
        Present(param);
    }

    /// <summary>
    /// The handler is not invoked here; it stays in its field until OnFinishDismiss.
    /// </summary>
    public virtual void OnTapCenterBtn() => CloseKeeping(center: _centerBtnEvtHandle);

    public virtual void OnTapLeftBtn() => CloseKeeping(left: _leftBtnEvtHandle);

    public virtual void OnTapRightBtn() => CloseKeeping(right: _rightBtnEvtHandle);

    /// <summary>Closes a cancelable page without running any action.</summary>
    public override void OnTapClose()
    {
        if (Cancelable)
            CloseKeeping();
    }

    /// <summary>
    /// Goes through OnTapClose, so it does nothing on a page that is not cancelable and follows an
    /// override.
    /// </summary>
    public void ClickClose() => OnTapClose();

    protected override void OnCreate()
    {
    }

    protected override void OnBringIn()
    {
        // A non-null two-button key gives 2, else a non-null one-button key gives 1. With neither,
        // "btnNum" decides, then the count of the previous showing, then 1. For example, a centre
        // text with a null action still gives 1.
        BtnNum = TwoButtonKeys.Any(Param.ContainsKey) ? 2
            : OneButtonKeys.Any(Param.ContainsKey) ? 1
            : Param.TryGet("btnNum", BtnNum == 0 ? 1 : BtnNum);
        // Without a new value the title and message of the previous showing stay, whereas the
        // sub-message is looked up afresh on each showing.
        Title = Param.ContainsKey("title") ? TextOf("title") : Title;
        Message = Param.ContainsKey("message") ? TextOf("message") : Message;
        SubMessage = TextOf("submessage");
        // Cancelable decides whether OnTapClose works, and CloseVisible is a separate flag. The
        // fallback for "closeVisible" is false here but true in the Show methods, so a page opened
        // without them has to ask for it.
        Cancelable = Param.TryGet("cancelable", true);
        CloseVisible = Param.TryGet("closeVisible", false);
        allowTweenOnDismiss = Param.TryGet("AllowTweenOnDismiss", true);

        // Any other count, such as a "btnNum" of 0, leaves button texts and handlers as they were.
        if (BtnNum == 1)
        {
            (CenterBtnTxt, _centerBtnEvtHandle) =
                (TextOf("centerBtnTxt", "Ok"), Param.TryGet<Action>("centerbtnEvtHandle"));
        }
        else if (BtnNum == 2)
        {
            // Popped rather than read, so a later showing that names no image gets the default and
            // not this one.
            LeftBtnImage = Param.TryPopGet("leftBtnImage", DefaultLeftImage);
            (LeftBtnTxt, _leftBtnEvtHandle) = (TextOf("leftBtnTxt", "Cancel"), Param.TryGet<Action>("leftBtnEvtHandle"));
            (RightBtnTxt, _rightBtnEvtHandle) = (TextOf("rightBtnTxt", "Ok"), Param.TryGet<Action>("rightBtnEvtHandle"));
        }
    }

    /// <summary>Runs the action of the button that closed the page, at most once.</summary>
    protected override void OnFinishDismiss(bool destroyed)
    {
        // Returns before the handlers are touched, so a page that is being destroyed runs no
        // action.
        if (Destroying)
            return;

        // Taken first: the action may show this same page again with new actions.
        TakePendingAction()?.Invoke();
    }

    /// <summary>Sets every button key to null, which removes what an earlier show left in the page.</summary>
    private static PageParam Fill(
        PageParam? param, string? title, string? message, string? submessage, bool closeVisible, bool cancelable)
    {
        // A dictionary passed in by the caller is changed in place, not copied.
        param ??= [];
        (param["title"], param["message"], param["submessage"]) = (title, message, submessage);
        (param["cancelable"], param["closeVisible"]) = (cancelable, closeVisible);
        // The keys are kept with null values instead of being left out, so that a merge which
        // copies nulls overwrites old entries. After a two-button showing, a one-button one thus
        // finds the left and right keys null, ContainsKey reports them absent, and the count
        // becomes 1.
        foreach (string key in OneButtonKeys.Concat(TwoButtonKeys))
            param[key] = null;
        return param;
    }

    private static void Present(PageParam param)
    {
        // Another template named here must carry a BuiltinAbstractPage, or ShowTipPage gives null
        // and the message is only logged.
        string pageName = param.TryGet<string>("pageName") ?? "BuiltinConfirmPage";
        if (BuiltinPageMgr.ShowTipPage(pageName, param) is null)
            Tresk.Engine.Log.Error($"The package has no page \"{pageName}\" to show \"{param["message"]}\" on.");
    }

    /// <summary>
    /// The parameter holds a language key, not finished text; defaultKey is looked up when the
    /// parameter is absent or null.
    /// </summary>
    private string TextOf(string parameter, string? defaultKey = null) =>
        LanguageManager.GetValue(Param.TryGet(parameter, defaultKey));

    /// <summary>
    /// Called without arguments it clears all three handlers, which is how OnTapClose closes
    /// without an action. The fields must be set before Hide, since OnFinishDismiss reads them.
    /// </summary>
    private void CloseKeeping(Action? center = null, Action? left = null, Action? right = null)
    {
        // The first tap has decided.
        if (Dismissing)
            return;

        (_centerBtnEvtHandle, _leftBtnEvtHandle, _rightBtnEvtHandle) = (center, left, right);
        Hide();
    }

    private Action? TakePendingAction()
    {
        // After CloseKeeping at most one handler is set, so the order matters only if the page was
        // dismissed another way: centre first, then right, then left.
        var action = _centerBtnEvtHandle ?? _rightBtnEvtHandle ?? _leftBtnEvtHandle;
        _centerBtnEvtHandle = _leftBtnEvtHandle = _rightBtnEvtHandle = null;
        return action;
    }
}
