using System.Collections;
using Tresk.Engine;

public static partial class Extensions
{
    /// <summary>A routine that plays a clip, in scaled or in real time, and calls back a frame after its end.</summary>
    public static IEnumerator Play(
        this AnimationPlayer animation, string clipName, bool useTimeScale, Action? onComplete)
    {
        var playing = useTimeScale ? PlayInScaledTime(animation, clipName) : PlayInRealTime(animation, clipName);
        foreach (var wait in playing)
            yield return wait;

        yield return null;
        onComplete?.Invoke();
    }

    private static IEnumerable<Wait> PlayInScaledTime(AnimationPlayer animation, string clipName)
    {
        animation.Play(clipName);
        while (animation.IsAlive() && animation.IsPlaying)
            yield return Yielders.EndOfFrame;
    }

    private static IEnumerable<Wait> PlayInRealTime(AnimationPlayer animation, string clipName)
    {
        var state = animation.StateOf(clipName)
            ?? throw new ArgumentException($"\"{animation.Name}\" has no clip \"{clipName}\".", nameof(clipName));
        animation.Play(clipName);
        state.IsHeld = true;

        double startedAt = Clock.RealTime;
        for (bool playing = true; playing && animation.IsAlive();)
        {
            state.Time = (float)(Clock.RealTime - startedAt);
            animation.Sample();
            if (state.Time >= state.Length)
            {
                startedAt = Clock.RealTime;
                playing = state.WrapMode == WrapMode.Loop;
            }

            yield return Yielders.EndOfFrame;
        }

        state.IsHeld = false;
    }
}
