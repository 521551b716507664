namespace Tresk.Engine;

/// <summary>Plays one of its clips at a time, in scaled time.</summary>
public sealed class AnimationPlayer : SceneComponent
{
    public List<AnimationClip> Clips = [];

    private readonly Dictionary<AnimationClip, ClipState> _states = [];
    private ClipState? _playing;

    public bool IsPlaying => _playing is not null;

    /// <summary>The state of the clip with this name, or none.</summary>
    public ClipState? StateOf(string clipName) => Clips.Find(clip => clip.Name == clipName) is not { } found ? null
        : _states.GetValueOrDefault(found) ?? (_states[found] = new(found));

    /// <summary>Starts a clip from its beginning; an unknown name is logged and changes nothing.</summary>
    public void Play(string clipName)
    {
        if (StateOf(clipName) is not { } state)
        {
            Log.Error($"\"{Node.Path}\" has no animation clip \"{clipName}\".", this);
            return;
        }

        state.Time = 0;
        state.IsHeld = false;
        _playing = state;
    }

    /// <summary>Poses the nodes for the playing clip's present time, and stops a clip that has run out.</summary>
    public void Sample()
    {
        if (_playing is not { } state)
            return;

        foreach (var track in state.Clip.Tracks)
            track.Apply(Node, AnimationCurve.Wrap(state.Time, state.Length, state.WrapMode));
        if (state.HasEnded)
            _playing = null;
    }

    protected override void OnFrame()
    {
        if (_playing is { IsHeld: false })
            _playing.Time += Clock.FrameTime;
        Sample();
    }
}
