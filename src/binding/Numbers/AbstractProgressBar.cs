namespace UIBinding;

/// <summary>Shows a fraction as a bar.</summary>
public abstract class AbstractProgressBar : SceneComponent
{
    public ProgressBarDirection Direction;

    protected float _value;

    /// <summary>The fraction shown. Each kind of bar overrides the write, and stores what it shows.</summary>
    public virtual float Value
    {
        get => _value;
        set { }
    }
}
