using System.Runtime.CompilerServices;
using Tresk.Engine;

namespace Tresk;

/// <summary>Shares a picture or a text through the system; off Android nothing is shared.</summary>
public static class ShareBinding
{
    private static readonly Dictionary<PixelTexture, string> SharedTexturePaths = [];

    /// <summary>Shares the texture as a PNG file, which is written only the first time.</summary>
    public static void ShareImgTo(PixelTexture? texture)
    {
        if (!texture.IsAlive())
        {
            Log.Warning("ShareImgTo: texture is null");
            return;
        }

        if (!SharedTexturePaths.TryGetValue(texture, out string? path))
        {
            path = Application.PersistentFolder + string.Format("/share_{0}.png", RuntimeHelpers.GetHashCode(texture));
            AtomicFile.Write(path, texture.EncodePng());
            SharedTexturePaths[texture] = path;
        }

        ShareImgTo(path, "", "");
    }

    public static void ShareImgTo(string imgPath, string shareSubject, string shareMessage) =>
        AndroidShareBinding.ShareImgTo(imgPath, shareSubject, shareMessage);

    /// <inheritdoc cref="AndroidShareBinding.ShareTextTo"/>
    public static void ShareTextTo(string content, string? url = null) => AndroidShareBinding.ShareTextTo(content, url);
}
