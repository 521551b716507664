/// <summary>Shows the built-in sprite that a value names.</summary>
public class GuiResourcesImageBinding : GuiImageBinding
{
    private protected override bool KeepsProportions => false;

    private protected override Sprite? Load(string path) => BuiltinResources.Load<Sprite>(path);
}
