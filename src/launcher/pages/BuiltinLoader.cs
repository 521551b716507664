/*
 * Builds a package address by putting a fixed prefix before a name and loads it through LoadAsset,
 * which throws InvalidOperationException while ContentManager has no default package. Serves tests
 * addresses against the same prefixes.
 */
using Tresk.Content;
using Tresk.Engine;

namespace Builtin;

/// <summary>Loads the built-in pages' assets from the content package; each gives none for what is not there.</summary>
public static class BuiltinLoader
{
    private const string PagePrefix = "ui_prefab_";
    private const string SpritePrefix = "ui_sprite_";
    private const string TexturePrefix = "ui_texture_";
    private const string LanguagePrefix = "language_";

    /// <summary>
    /// A loader with a new prefix needs it listed here, or Serves returns false for its addresses.
    /// </summary>
    private static readonly string[] Prefixes = [PagePrefix, SpritePrefix, TexturePrefix, LanguagePrefix];

    public static T? LoadAsset<T>(string location) where T : class =>
        (ContentManager.DefaultPackage
            ?? throw new InvalidOperationException($"There is no content package to load \"{location}\" from."))
        .Load<T>(location);

    public static Template? UIPrefabLoader(string path) => LoadAsset<Template>(PagePrefix + path);

    /// <summary>
    /// A null or empty path returns null before the package is needed; "Star" is loaded from
    /// "ui_sprite_Star".
    /// </summary>
    public static Sprite? SpriteLoader(string? path, string? bundleName = "") =>
        string.IsNullOrEmpty(path) ? null : LoadAsset<Sprite>(SpritePrefix + path);

    public static Texture? TextureLoader(string? path, string? bundleName = "") =>
        string.IsNullOrEmpty(path) ? null : LoadAsset<Texture>(TexturePrefix + path);

    /// <summary>
    /// The enum's name completes the address, as in "language_ChineseSimplified".
    /// </summary>
    public static TextAsset? LoadLanguage(SystemLanguage language) =>
        LoadAsset<TextAsset>(LanguagePrefix + language);

    /// <summary>Whether one of the loaders above can ask for this address.</summary>
    internal static bool Serves(string address) =>
        Prefixes.Any(prefix => address.StartsWith(prefix, StringComparison.Ordinal));
}
