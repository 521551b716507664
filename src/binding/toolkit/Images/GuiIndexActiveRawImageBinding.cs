/// <summary>Shows one of several textures.</summary>
public class GuiIndexActiveRawImageBinding : IndexActiveBinding
{
    public string[] ImagePaths = [];
    public bool MakePixelPerfect = true;
    public RawImage? RawImage;
    public string? AssetBundleName;
    public Vector2 Scale = Vector2.One;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref RawImage);
    }

    protected override void ApplyNewValue(int value)
    {
        if (!TryChoose(ImagePaths, value, out string path) || !Pictures.CanShow(RawImage, path))
            return;

        // TryShow has to come first, because FitPicture measures the texture that the image holds.
        // A 200 by 100 texture with a full UvRect and a Scale of 0.5 on both axes gives a size of
        // 100 by 50.
        if (RawImage.TryShow(GuiRawImageBinding.TextureLoader?.Invoke(path, AssetBundleName)) && MakePixelPerfect)
            RawImage.FitPicture(Scale);
    }
}
