/// <summary>Shows the sprite that a value names; the last one stays while no other can be loaded.</summary>
public class GuiImageBinding : StringBinding
{
    /// <summary>Loads a sprite by path and bundle name, for every view that shows sprites.</summary>
    public static Func<string, string?, Sprite?>? SpriteLoader;

    public Vector2 CustomSize = new(100, 100);
    public Image? Image;
    public string? AssetBundleName;

    /// <summary>Gives a simple image its sprite's size; it wins over <see cref="UseCustomSize"/>.</summary>
    public bool MakePixelPerfect = true;

    public Vector2 Scale = Vector2.One;
    public bool UseCustomSize;

    /// <summary>
    /// Takes only the <see cref="FixedAxis"/> from the custom size, and keeps the sprite's proportions.
    /// </summary>
    public bool FixedLength;

    public Axis FixedAxis;

    private protected virtual bool KeepsProportions => FixedLength;

    /// <summary>Stops the image from stretching and gives it its sprite's size, scaled.</summary>
    public static void SetNativeSize(Image image, Vector2 scale)
    {
        if (image.Sprite.IsAlive())
            image.SetFixedSize(image.Sprite.Area.Size / image.PixelsPerUnit * scale);
    }

    public void UpdateScale(float scale)
    {
        Scale = new(scale, scale);
        if (Image.IsAlive())
            Resize(Image, FixedLength);
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Image);
    }

    protected override void OnReset()
    {
        base.OnReset();
        if (UseCustomSize && Image.IsAlive())
            CustomSize = Image.RectNode.SizeDelta;
    }

    protected override void ApplyNewValue(string? value)
    {
        if (Pictures.CanShow(Image, value) && Image.TryShow(Load(value)))
            Resize(Image, KeepsProportions);
    }

    private protected virtual Sprite? Load(string path) => SpriteLoader?.Invoke(path, AssetBundleName);

    private void Resize(Image image, bool keepProportions)
    {
        var size = CustomSize * Scale;
        if (keepProportions && image.Sprite.IsAlive())
            size = InProportion(size, image.Sprite.Area);

        if (MakePixelPerfect)
            image.FitPicture(Scale);
        else if (UseCustomSize)
            image.RectNode.SizeDelta = size;
    }

    private Vector2 InProportion(Vector2 size, Rect sprite) => FixedAxis == Axis.Horizontal
        ? size with { Y = size.X * sprite.Height / sprite.Width }
        : size with { X = size.Y * sprite.Width / sprite.Height };
}
