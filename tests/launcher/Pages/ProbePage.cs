namespace Tresk.Launcher.Tests;

/// <summary>
/// A page that takes down its life; with a <see cref="PageTweener"/> it takes a second to come and to go.
/// </summary>
public sealed class ProbePage : BuiltinAbstractPage
{
    private readonly List<string> _life = [];

    public static void Animate(SceneObject page)
    {
        var tweener = page.Add<PageTweener>();
        tweener.ForwardTweener = Tween.Scale(page.Node, Vector3.Zero, Vector3.One, 1);
        tweener.ReverseTweener = Tween.Scale(page.Node, Vector3.One, Vector3.Zero, 1);
    }

    /// <summary>What has happened since the last call; the page's events are in capitals.</summary>
    public string TakeLife()
    {
        string life = string.Join(", ", _life);
        _life.Clear();
        return life;
    }

    protected override void OnCreate()
    {
        _life.Add("create");
        BringInEvent.AddListener(_ => _life.Add("COMING"));
        FinisBringInEvent.AddListener(_ => _life.Add("IN"));
        DissmissEvent.AddListener(_ => _life.Add("GOING"));
        FinishDissmissEvent.AddListener(_ => _life.Add("OUT"));
    }

    protected override void OnRefresh() => _life.Add("refresh");

    protected override void OnBringIn() => _life.Add(IsReturning ? "returning" : "coming");

    protected override void OnFinishBringIn() => _life.Add("in");

    protected override void OnDismiss(bool destroyed) => _life.Add(destroyed ? "dying" : "going");

    protected override void OnFinishDismiss(bool destroyed) => _life.Add(destroyed ? "dead" : "out");
}
