/// <summary>Shows a sprite that the game makes or fetches while it runs.</summary>
public class GuiRuntimeImageBinding : GuiImageBinding
{
    public static Func<string, Sprite?>? RuntimeSpriteLoader;

    private protected override bool KeepsProportions => false;

    private protected override Sprite? Load(string path) => RuntimeSpriteLoader?.Invoke(path);
}
