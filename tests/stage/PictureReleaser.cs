using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.Stage;

/// <summary>
/// Lets the device drop its image's picture before every frame, so that every frame uploads it again, and says so
/// after ten frames.
/// </summary>
public sealed class PictureReleaser : SceneComponent
{
    private int _releases;

    protected override void OnFrame()
    {
        if (Get<Image>()?.mainTexture is not PixelTexture picture)
            return;

        Rendering.Release(picture);
        if (++_releases == 10)
            Log.Message("The picture was released ten times");
    }
}
