/// <summary>Shows one of several sprites.</summary>
public class GuiIndexActiveImageBinding : IndexActiveBinding
{
    public Image? Image;
    public string? AssetBundleName;
    public string[] ImagePaths = [];
    public bool MakePixelPerfect = true;
    public Vector2 Scale = Vector2.One;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Image);
    }

    protected override void ApplyNewValue(int value)
    {
        // An index for which TryChoose finds no path, or an empty path, ends here without asking
        // the loader.
        if (!TryChoose(ImagePaths, value, out string path) || !Pictures.CanShow(Image, path))
            return;

        // The size is touched only after a live sprite was shown, so a missing loader or failed
        // load keeps both the old picture and its size.
        if (Image.TryShow(GuiImageBinding.SpriteLoader?.Invoke(path, AssetBundleName)) && MakePixelPerfect)
            Image.FitPicture(Scale);
    }
}
