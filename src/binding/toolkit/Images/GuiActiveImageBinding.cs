/// <summary>Shows one of two sprites.</summary>
public class GuiActiveImageBinding : BooleanBinding
{
    public string ActivePath = "";
    public Vector2 ActiveScale = Vector2.One;
    public string DeactivePath = "";
    public Vector2 DeactiveScale = Vector2.One;
    public Image? Image;
    public string? AssetBundleName;
    public bool MakePixelPerfect = true;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Image);
    }

    protected override void ApplyNewValue(bool value)
    {
        var (path, scale) = value ? (ActivePath, ActiveScale) : (DeactivePath, DeactiveScale);
        // Load is handed over as a delegate, so the sprite is requested only if ShowState calls
        // for it.
        Image.ShowState(path, scale, MakePixelPerfect, Load);
    }

    /// <summary>
    /// Gives null while no SpriteLoader is set; a subclass may override this to take its sprites
    /// from another source.
    /// </summary>
    private protected virtual Sprite? Load(string path) => GuiImageBinding.SpriteLoader?.Invoke(path, AssetBundleName);
}
