namespace Tresk.Engine;

/// <summary>Tweens that play side by side as one, each after its own delay.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _members = [];
    private float _duration;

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
        foreach (var member in _members)
            member.Show(time);
    }
}
