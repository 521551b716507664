using System.Collections;

namespace Tresk.Engine;

/// <summary>Behaviour attached to a <see cref="SceneObject"/>; override the steps of its life that matter.</summary>
/// <remarks>An error in a step is logged and the frame goes on.</remarks>
public abstract class SceneComponent : EngineObject
{
    private bool _enabled = true;
    private bool _created;
    private bool _started;
    private bool _dying;

    /// <summary>The object that carries this component; set once the constructor has returned.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public SceneNode Node => Owner.Node;

    /// <summary>The name of the <see cref="Owner"/>.</summary>
    public sealed override string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    [Stored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            SyncLife();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Lower orders are created, started and stepped first. It must never change.</summary>
    public virtual int ExecutionOrder => 0;

    internal bool IsScheduled { get; set; }

    /// <summary>Counts the times the component's object went inactive; routines end when it changes.</summary>
    internal int ActivePeriod { get; private set; }

    private bool ShouldRun => _enabled && !_dying && Owner.IsActiveInHierarchy;

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>
    /// Runs the body up to its first wait; it ends early when this object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Routine.Start(this, body);

    /// <summary>Calls the action after a delay and then at an interval of scaled time, at most once a frame.</summary>
    public Routine Repeat(Action action, float delay, float interval) =>
        StartRoutine(Repeating(action, delay, interval));

    public void StopAllRoutines() => ActivePeriod++;

    /// <summary>Runs the validation step, as the editor does after loading or changing a component's fields.</summary>
    public void Validate() => Guarded(static c => c.OnValidated());

    /// <summary>Runs the reset step, as the editor does when a component is added.</summary>
    public void Reset() => Guarded(static c => c.OnReset());

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only on a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>When the application goes to the background or comes back.</summary>
    protected virtual void OnPaused(bool paused) { }

    /// <summary>When the application quits, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    /// <summary>In the editor only, after the component was added or loaded.</summary>
    protected virtual void OnValidated() { }

    /// <summary>In the editor only, when the component is added.</summary>
    protected virtual void OnReset() { }

    /// <summary>While enabled, after the size or pivot of this object's <see cref="RectNode"/> changed.</summary>
    protected virtual void OnRectChanged() { }

    /// <summary>While enabled, after this object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>
    /// Runs whichever steps bring the component in line with its switches; safe to call from inside them.
    /// </summary>
    internal void SyncLife()
    {
        if (!_created && !_dying && Owner.IsActiveInHierarchy)
        {
            _created = true;
            Guarded(static c => c.OnCreated());
        }

        if (!Owner.IsActiveInHierarchy)
            StopAllRoutines();

        if (ShouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = ShouldRun;
        Node.MarkChanged();
        if (IsActiveAndEnabled)
        {
            ComponentScheduler.Schedule(this);
            Guarded(static c => c.OnEnabled());
        }
        else
        {
            Guarded(static c => c.OnDisabled());
        }
    }

    internal void RunStart()
    {
        if (_started || !IsActiveAndEnabled)
            return;

        _started = true;
        Guarded(static c => c.OnStarted());
    }

    internal void RunFrame()
    {
        if (_started && IsActiveAndEnabled)
            Guarded(static c => c.OnFrame());
    }

    internal void RunPause(bool paused) =>
        GuardedIf(_created, paused ? static c => c.OnPaused(true) : static c => c.OnPaused(false));

    internal void RunQuit() => GuardedIf(_created, static c => c.OnQuit());

    internal void RunRectChanged() => GuardedIf(IsActiveAndEnabled, static c => c.OnRectChanged());

    internal void RunParentChanged() => GuardedIf(IsActiveAndEnabled, static c => c.OnParentChanged());

    private protected override void TearDown()
    {
        _dying = true;
        SyncLife();
        GuardedIf(_created, static c => c.OnDestroyed());
        StopAllRoutines();
        Owner.Detach(this);
    }

    private static IEnumerator Repeating(Action action, float delay, float interval)
    {
        for (double due = Clock.Time + delay; ; due = Math.Max(due + interval, Clock.Time))
        {
            do
                yield return null;
            while (Clock.Time < due);

            Guard.Run(action);
        }
    }

    private void GuardedIf(bool condition, Action<SceneComponent> step)
    {
        if (condition && !IsDestroyed)
            Guarded(step);
    }

    private void Guarded(Action<SceneComponent> step) => Guard.Run(this, step);
}
