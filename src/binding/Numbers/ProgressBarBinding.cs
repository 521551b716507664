namespace UIBinding;

/// <summary>Feeds a number's fraction to a progress bar.</summary>
public class ProgressBarBinding : CustomBoundsNumericBinding
{
    /// <summary>The bar to fill. Only validation looks for it, so a template written by hand has to name it.</summary>
    public AbstractProgressBar? ProgressBar;

    protected override void ApplyNewCustomBoundsValue(double fraction)
    {
        if (ProgressBar.IsAlive())
            ProgressBar.Value = (float)fraction;
    }

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref ProgressBar);
    }
}
