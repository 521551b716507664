/// <summary>Shows one of two textures.</summary>
public class GuiActiveRawImageBinding : BooleanBinding
{
    public string? AssetBundleName;
    public string ActivePath = "";
    public Vector2 ActiveScale = Vector2.One;
    public string DeactivePath = "";
    public Vector2 DeactiveScale = Vector2.One;
    public bool MakePixelPerfect = true;
    public RawImage? RawImage;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref RawImage);
    }

    protected override void ApplyNewValue(bool value)
    {
        var (path, scale) = value ? (ActivePath, ActiveScale) : (DeactivePath, DeactiveScale);
        // The order matters: nothing is loaded unless CanShow accepts the target and path, and
        // fitting waits until TryShow has taken the texture. The scale is used only in fitting, so
        // it has no effect while MakePixelPerfect is off.
        if (Pictures.CanShow(RawImage, path) && RawImage.TryShow(Load(path)) && MakePixelPerfect)
            RawImage.FitPicture(scale);
    }

    /// <summary>
    /// Gives null while no TextureLoader is set.
    /// </summary>
    private Texture? Load(string path) => GuiRawImageBinding.TextureLoader?.Invoke(path, AssetBundleName);
}
