/// <summary>Shows the built-in texture that a value names.</summary>
public class GuiResourcesRawImageBinding : GuiRawImageBinding
{
    private protected override Texture? Load(string path) => BuiltinResources.Load<Texture>(path);

    private protected override Vector2 IntendedSize(string path) => Vector2.Zero;
}
