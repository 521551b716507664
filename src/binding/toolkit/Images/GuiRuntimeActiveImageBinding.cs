/// <summary>Shows one of two sprites from <see cref="GuiRuntimeImageBinding.RuntimeSpriteLoader"/>.</summary>
public class GuiRuntimeActiveImageBinding : GuiActiveImageBinding
{
    private protected override Sprite? Load(string path) => GuiRuntimeImageBinding.RuntimeSpriteLoader?.Invoke(path);
}
