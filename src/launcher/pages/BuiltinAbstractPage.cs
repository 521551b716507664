using Tresk.Engine;
using UIBinding;

namespace Builtin.UI;

/// <summary>
/// A page that is its own view's model. It is brought in when it is shown and dismissed when it is hidden, each with an
/// optional animation.
/// </summary>
public abstract class BuiltinAbstractPage : ComponentContext
{
    /// <summary>Logs every show and hide.</summary>
    public static bool ShowLog;

    /// <summary>The name that the page was last shown under.</summary>
    [NonSerialized]
    public string? PageName;

    /// <summary>The parameters of all shows so far; a null value removes a key.</summary>
    public PageParam Param = [];
    public SceneNode? ChildrenPageParent;
    public BuiltinAbstractPage? ParentPage;

    /// <summary>True from a show until its dismissal has finished.</summary>
    [NonSerialized]
    public bool Shown;
    public bool IgnoreTimeScale = true;
    public bool allowTweenOnBring = true;
    public bool allowTweenOnDismiss = true;

    /// <summary>True while the page comes in through <see cref="ShowByReturn"/>.</summary>
    [NonSerialized]
    public bool IsReturning;
    public PageEvent DissmissEvent = new();
    public PageEvent FinishDissmissEvent = new();
    public PageEvent BringInEvent = new();
    public PageEvent FinisBringInEvent = new();

    private RootModelView? _view;
    private TweenSequence? _bringInSequence;
    private TweenSequence? _dismissSequence;
    private bool _inited;
    private bool _appQuit;

    public bool BringIning { get; private set; }

    public bool IsFinishedBringIn { get; private set; }

    public bool Dismissing { get; private set; }

    public bool Destroying { get; private set; }

    public RootModelView? View
    {
        get
        {
            if ((_view ??= Get<RootModelView>()) is null)
                Log.Error("RootModelView not exit", this);
            return _view;
        }
    }

    public static void SetActive(SceneObject target, bool state)
    {
        if (target.IsActiveInHierarchy != state)
            target.IsActive = state;
    }

    /// <summary>Takes the parameters and brings the page in; a page that is shown already is only refreshed.</summary>
    public void Show(string pageName, PageParam? param)
    {
        if (ShowLog)
            Log.Message(string.Format("Show BuiltinPage : {0}", pageName));

        Param.MergeStringKeys(param);
        Param.StripKeysWithNullValues();
        PageName = pageName;
        if (!Shown)
            Init();
        BringInOrRefresh();
    }

    /// <summary>Shows the page again as it was.</summary>
    public void ShowByReturn()
    {
        IsReturning |= !Shown;
        BringInOrRefresh();
    }

    public void Hide(bool unused = false)
    {
        if (ShowLog)
            Log.Message("HidePage : " + PageName);

        if (!IsFinishedBringIn && _bringInSequence is { IsPlaying: true })
            _bringInSequence.Complete();
        IsFinishedBringIn = true;
        if (_inited && Shown && !Dismissing)
            Dismiss(destroyed: false);
    }

    /// <summary>Hides the page without its animation.</summary>
    public void HideNow(bool unused = false)
    {
        bool allowed = allowTweenOnDismiss;
        allowTweenOnDismiss = false;
        Hide();
        allowTweenOnDismiss = allowed;
    }

    /// <summary>Sets the page up, once, before its first show.</summary>
    public void Init()
    {
        if (_inited)
            return;

        if (Owner.FindAllInChildren<PageTweener>() is { Count: > 0 } tweeners)
        {
            _bringInSequence = CreateSequence(tweeners.Select(tweener => tweener.ForwardTweener), FinishBringIn);
            _bringInSequence.Killed += () => _bringInSequence = null;
            _dismissSequence =
                CreateSequence(tweeners.Select(tweener => tweener.ReverseTweener), () => FinishDismiss(destroyed: false));
            _dismissSequence.Killed += () => _dismissSequence = null;
        }

        OnCreate();
        _inited = true;
    }

    public virtual void OnTapClose() => Hide();

    protected override void OnCreated() => View?.SetContext(this, false);

    /// <summary>When a page that is shown already is shown again.</summary>
    protected virtual void OnRefresh() { }

    /// <summary>Once, at the first show.</summary>
    protected abstract void OnCreate();

    protected abstract void OnBringIn();

    protected virtual void OnFinishBringIn() { }

    protected virtual void OnDismiss(bool destroyed) { }

    protected virtual void OnFinishDismiss(bool destroyed) { }

    protected override void OnQuit() => _appQuit = true;

    protected override void OnDestroyed()
    {
        Destroying = true;
        _bringInSequence?.Kill();
        _dismissSequence?.Kill();
        if (!_appQuit && _inited && Shown)
            Dismiss(destroyed: true);
    }

    private static void PlayOrFinish(TweenSequence? sequence, Action finish)
    {
        if (sequence is null)
        {
            finish();
            return;
        }

        if (sequence.IsPlaying)
            sequence.Complete();
        sequence.Restart();
    }

    private TweenSequence CreateSequence(IEnumerable<Tween?> tweens, Action completed)
    {
        var sequence = new TweenSequence { UsesUnscaledTime = IgnoreTimeScale, KeepAfterCompletion = true };
        sequence.Pause();
        sequence.Completed += completed;
        tweens.OfType<Tween>().ForEach(sequence.Join);
        return sequence;
    }

    private void BringInOrRefresh()
    {
        if (Shown)
        {
            OnRefresh();
            return;
        }

        SetActive(Owner, true);
        (Shown, BringIning, IsFinishedBringIn) = (true, true, false);
        OnBringIn();
        BringInEvent.Invoke(this);
        PlayOrFinish(allowTweenOnBring ? _bringInSequence : null, FinishBringIn);
    }

    private void FinishBringIn()
    {
        if (BringIning)
        {
            (BringIning, IsFinishedBringIn) = (false, true);
            OnFinishBringIn();
            FinisBringInEvent.Invoke(this);
        }

        IsReturning = false;
    }

    private void Dismiss(bool destroyed)
    {
        Dismissing = true;
        OnDismiss(destroyed);
        DissmissEvent.Invoke(this);
        PlayOrFinish(!destroyed && allowTweenOnDismiss ? _dismissSequence : null, () => FinishDismiss(destroyed));
    }

    private void FinishDismiss(bool destroyed)
    {
        if (!Dismissing)
            return;

        Dismissing = false;
        SetActive(Owner, false);
        Shown = false;
        OnFinishDismiss(destroyed);
        FinishDissmissEvent.Invoke(this);
    }

    [Serializable]
    public class PageEvent : StoredEvent<BuiltinAbstractPage>;
}
