/// <summary>Shows the texture that a value names; the last one stays while no other can be loaded.</summary>
public class GuiRawImageBinding : StringBinding
{
    /// <summary>Loads a texture by path and bundle name, for every view that shows textures.</summary>
    public static Func<string, string?, Texture?>? TextureLoader;

    /// <summary>The size at which the texture at a path is meant to be shown; zero for its own.</summary>
    public static Func<string, Vector2>? TextureSizeLoader;

    public Vector2 CustomSize = new(100, 100);

    /// <summary>Gives the image its texture's size; it wins over <see cref="UseCustomSize"/>.</summary>
    public bool MakePixelPerfect = true;

    public RawImage? RawImage;
    public string? AssetBundleName;
    public Vector2 Scale = Vector2.One;
    public bool UseCustomSize;

    /// <summary>Stops the image from stretching and gives it the size of the pixels it shows, scaled.</summary>
    public static void SetNativeSize(RawImage rawImage, Vector2 scale)
    {
        if (!rawImage.Texture.IsAlive())
            return;

        var pixels = rawImage.Texture.Size * rawImage.UvRect.Size;
        rawImage.SetFixedSize(new Vector2(MathF.Round(pixels.X), MathF.Round(pixels.Y)) * scale);
    }

    /// <summary>Resizes the image, without asking <see cref="TextureSizeLoader"/>.</summary>
    public virtual void UpdateScale(float scale)
    {
        Scale = new(scale, scale);
        if (RawImage.IsAlive())
            Resize(RawImage, Vector2.Zero);
    }

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref RawImage);
    }

    protected override void OnReset()
    {
        base.OnReset();
        if (UseCustomSize && RawImage.IsAlive())
            CustomSize = RawImage.RectNode.SizeDelta;
    }

    protected override void ApplyNewValue(string? value)
    {
        if (Pictures.CanShow(RawImage, value) && RawImage.TryShow(Load(value)))
            Resize(RawImage, MakePixelPerfect ? IntendedSize(value) : Vector2.Zero);
    }

    private protected virtual Texture? Load(string path) => TextureLoader?.Invoke(path, AssetBundleName);

    private protected virtual Vector2 IntendedSize(string path) => TextureSizeLoader?.Invoke(path) ?? Vector2.Zero;

    private void Resize(RawImage image, Vector2 intendedSize)
    {
        if (intendedSize != Vector2.Zero)
            image.RectNode.SizeDelta = intendedSize * Scale;
        else if (MakePixelPerfect)
            image.FitPicture(Scale);
        else if (UseCustomSize)
            image.RectNode.SizeDelta = CustomSize * Scale;
    }
}
