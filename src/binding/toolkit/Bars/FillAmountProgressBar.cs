/// <summary>A bar that uncovers a filled image; it leaves any other kind of image alone.</summary>
public class FillAmountProgressBar : AbstractProgressBar
{
    public Image? Image;

    public override float Value
    {
        set
        {
            _value = FloatMath.Clamp01(value);
            if (Image.IsAlive() && Image.Kind == ImageKind.Filled)
                Image.FillAmount = _value;
        }
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnReset() => OnValidated();

    protected override void OnValidated()
    {
        if (!Image.IsAlive())
            Image = Get<Image>() is { Kind: ImageKind.Filled } filled ? filled : null;
    }
}
