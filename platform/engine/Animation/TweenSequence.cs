namespace Tresk.Engine;

/// <summary>Tweens that play as one, each after its own delay.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _members = [];
    private float _duration;

    public TweenSequence() => Killed += () => _members.ForEach(member => member.Kill());

    public override float Duration => _duration;

    /// <summary>Takes a tween over; from now on only the sequence moves it.</summary>
    public void Join(Tween tween)
    {
        tween.Pause();
        _members.Add(tween);
        _duration = MathF.Max(_duration, tween.Delay + tween.Duration);
    }

    private protected override void Apply(float time)
    {
        // Where members share a value, the latest that has begun decides it, or else the first still to come.
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            if (time < _members[i].Delay)
                _members[i].Show(time);
        }

        for (int i = 0; i < _members.Count; i++)
        {
            if (time >= _members[i].Delay)
                _members[i].Show(time);
        }
    }
}
