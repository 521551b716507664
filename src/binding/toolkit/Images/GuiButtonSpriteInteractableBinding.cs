/// <summary>Switches a button on and off, and shows one of two sprites to match.</summary>
public class GuiButtonSpriteInteractableBinding : BooleanBinding
{
    public string? AssetBundleName;
    public string ActivePath = "";
    public string DeactivePath = "";
    public bool MakePixelPerfect = true;
    public Vector2 ActiveScale = Vector2.One;
    public Vector2 DeactiveScale = Vector2.One;
    public Button? Button;
    public Image? Image;

    protected override void OnCreated() => OnValidated();

    protected override void OnValidated()
    {
        base.OnValidated();
        this.FindIfMissing(ref Image);
        this.FindIfMissing(ref Button);
    }

    protected override void ApplyNewValue(bool value)
    {
        // The button is switched before any sprite work and apart from it, so it follows the value
        // even when the image is missing or loading fails.
        if (Button.IsAlive())
            Button.Interactable = value;
        // Path and scale are chosen as a pair, so one state's sprite never gets the other's scale.
        var (path, scale) = value ? (ActivePath, ActiveScale) : (DeactivePath, DeactiveScale);
        Image.ShowState(path, scale, MakePixelPerfect, Load);
    }

    /// <summary>
    /// Uses the same loader as GuiImageBinding, and gives null while none is set.
    /// </summary>
    private Sprite? Load(string path) => GuiImageBinding.SpriteLoader?.Invoke(path, AssetBundleName);
}
