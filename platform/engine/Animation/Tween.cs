namespace Tresk.Engine;

/// <summary>A change spread over time. It starts by itself, unless it is paused or joins a sequence.</summary>
public abstract class Tween
{
    private static readonly List<Tween> Playing = [];

    private float _elapsed;
    private bool _listed;
    private bool _atEnd;

    private protected Tween() => Play();

    public event Action? Completed;

    public event Action? Killed;

    /// <summary>Seconds before the change begins.</summary>
    public float Delay { get; set; }

    public bool UsesUnscaledTime { get; set; }

    /// <summary>Keeps the tween for <see cref="Restart"/>; otherwise it is killed when it completes.</summary>
    public bool KeepAfterCompletion { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Seconds that the change takes, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>
    /// A tween that reports its progress, from 0 to 1 or along <paramref name="ease"/>, while its owner lives.
    /// </summary>
    public static Tween Over(EngineObject owner, float duration, Action<float> apply, AnimationCurve? ease = null) =>
        new ValueTween(owner, duration, apply, ease);

    /// <summary>A tween of a node's local scale.</summary>
    public static Tween Scale(SceneNode node, Vector3 from, Vector3 to, float duration, AnimationCurve? ease = null) =>
        Over(node, duration, progress => node.LocalScale = Vector3.Lerp(from, to, progress), ease);

    public void Play()
    {
        IsPlaying = !IsKilled;
        if (!_listed)
            Playing.Add(this);
        _listed = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Plays from the beginning, delay included.</summary>
    public void Restart()
    {
        if (IsKilled)
            return;

        _elapsed = 0;
        Play();
        Show(float.NegativeInfinity);
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        IsPlaying = false;
        Show(float.PositiveInfinity);

        // A listener may have restarted it.
        if (!KeepAfterCompletion && !IsPlaying)
            Kill();
    }

    /// <summary>Ends the tween for good, where it stands.</summary>
    public void Kill()
    {
        if (IsKilled)
            return;

        (IsKilled, IsPlaying) = (true, false);
        Killed?.Invoke();
    }

    internal static void StepAll()
    {
        for (int i = 0, count = Playing.Count; i < count; i++)
            Playing[i].Step();
        Playing.RemoveAll(static tween => !(tween._listed = tween.IsPlaying));
    }

    /// <summary>Applies the state at a time since the start, delay included, and tells of reaching the end.</summary>
    internal void Show(float elapsed)
    {
        if (IsKilled)
            return;

        Apply(elapsed - Delay);
        bool wasAtEnd = _atEnd;
        _atEnd = elapsed >= Delay + Duration;
        if (_atEnd && !wasAtEnd && !IsKilled)
            Completed?.Invoke();
    }

    /// <summary>Applies the state at a time since the delay ended, which is negative until then.</summary>
    private protected abstract void Apply(float time);

    private void Step()
    {
        if (!IsPlaying)
            return;

        try
        {
            _elapsed += UsesUnscaledTime ? Clock.UnscaledFrameTime : Clock.FrameTime;
            if (_elapsed >= Delay + Duration)
                Complete();
            else
                Show(_elapsed);
        }
        catch (Exception error)
        {
            Pause();
            Log.Exception(error);
        }
    }

    private sealed class ValueTween(EngineObject owner, float duration, Action<float> apply, AnimationCurve? ease)
        : Tween
    {
        public override float Duration => duration;

        private protected override void Apply(float time)
        {
            float progress = time < 0 ? 0 : time >= duration ? 1 : time / duration;
            if (owner.IsAlive())
                apply(ease?.Evaluate(progress) ?? progress);
            else
                Kill();
        }
    }
}
