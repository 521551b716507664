using Tresk.Content;
using Tresk.Engine;

namespace Builtin;

/// <summary>Loads the built-in pages' assets from the content package; each gives none for what is not there.</summary>
public static class BuiltinLoader
{
    public static T? LoadAsset<T>(string location) where T : class =>
        (ContentManager.DefaultPackage ?? throw new InvalidOperationException($"There is no content package to load \"{location}\" from."))
        .Load<T>(location);

    public static Template? UIPrefabLoader(string path) => LoadAsset<Template>("ui_prefab_" + path);

    public static Sprite? SpriteLoader(string? path, string? bundleName = "") =>
        string.IsNullOrEmpty(path) ? null : LoadAsset<Sprite>("ui_sprite_" + path);

    public static Texture? TextureLoader(string? path, string? bundleName = "") =>
        string.IsNullOrEmpty(path) ? null : LoadAsset<Texture>("ui_texture_" + path);

    public static TextAsset? LoadLanguage(SystemLanguage language) => LoadAsset<TextAsset>("language_" + language);
}
