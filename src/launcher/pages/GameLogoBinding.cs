/*
 * Loads a logo from the built-in resources when the component starts, then sizes the image.
 */
using Tresk;
using Tresk.Engine;
using Tresk.Engine.UI;

namespace Builtin.UI;

/// <summary>Picks the game's logo by partner channel or language.</summary>
public class GameLogoBinding : SceneComponent
{
    public RawImage? Logo;
    public Vector2 Scale = Vector2.One;

    /// <summary>
    /// The discard arm with the channel check stands first, so on that channel the language is not
    /// considered.
    /// </summary>
    private static string Picture => LanguageManager.CurrentLanguage switch
    {
        _ when GameConfigExtensions.IsBrankChannel() => "LoadingIcon_Brank",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "LoadingIcon_SCH",
        SystemLanguage.ChineseTraditional => "LoadingIcon_TCH",
        _ => "LoadingIcon_EN",
    };

    protected override void OnStarted()
    {
        if (Logo is null)
            return;

        Logo.Texture = BuiltinResources.Load<Texture>("Logo/" + Picture);
        // Comes after the texture is assigned, since the native size depends on it.
        GuiRawImageBinding.SetNativeSize(Logo, Scale);
    }
}
