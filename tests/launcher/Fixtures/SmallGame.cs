/*
 * Writes the source of a tiny game package into a `Studio`: its bundle list, two pages, code
 * modules and texts. `Write` lays down everything and finishes with the "old" edition;
 * `WriteEdition` can then be called again to overwrite what differs between editions. The pages
 * are put together from JSON fragments, whose node names and binding paths the fixtures and the
 * launcher's pages look up.
 */
namespace Tresk.Launcher.Tests;

/// <summary>The least package that the launcher can start, with a bundle in each stored form.</summary>
internal static class SmallGame
{
    public static void Write(Studio studio)
    {
        studio.Write("package.json", """
            {
              "name": "DefaultPackage",
              "bundles": [
                { "name": "texts", "tags": ["mainAsset"] },
                { "name": "pages", "tags": ["mainAsset"], "form": "offset" },
                { "name": "login", "tags": ["mainAsset"], "form": "stream" },
                { "name": "aot", "tags": ["mainAsset", "aot"] },
                { "name": "game", "tags": ["mainAsset"], "form": "stream" },
                { "name": "maps" }
              ]
            }
            """);
        studio.Write("pages/ui_prefab_BuiltinLoadingPage.template.json",
            Page("BuiltinLoadingPage", Backdrop, Label("LoadingText"), Label("LoadingTip"), Label("VersionInfo"), Bar));
        studio.Write("pages/Backdrop.picture.json", """{ "Size": [8, 4], "Shapes": [{ "Rect": [0, 0, 8, 4], "Color": "#203040" }] }""");
        studio.Write("pages/ui_prefab_BuiltinConfirmPage.template.json", Page("BuiltinConfirmPage",
            Label("Title"), Label("Message"), Button("Left", -300), Button("Center", 0), Button("Right", 300)));
        // The login module is listed before the game in "HotUpdateDlls.json". Its image also
        // serves as the content of the "aot" bundle.
        WriteModule(studio, "login/Tresk.UserLogin.dll", "Tresk.TestLogin");
        WriteModule(studio, "aot/Metadata.dll", "Tresk.TestLogin");
        WriteModule(studio, "game/Game.dll", "Tresk.TestGame");
        studio.Write("game/HotUpdateDlls.json", """["Tresk.UserLogin.dll", "Game.dll"]""");
        WriteEdition(studio, "old", agreement: 9);
    }

    /// <summary>Changes the bundles "texts", "game" and "maps".</summary>
    public static void WriteEdition(Studio studio, string edition, int agreement)
    {
        // Only V2 and the given agreement have a usable number: one key has none, one has a
        // letter, and 99999999999 exceeds an `int`. `Site.Reach` expects "after 2 agreements"
        // accordingly. The editions use 9 and 10 because "V10" sorts before "V9" as text. Passing
        // 2 would write the same key twice.
        studio.Write("texts/language_English.json", $$"""
            {
              "Hello": "Hello {0}", "Loading": "Please wait", "LoadingTip1": "{{edition}} tip",
              "AssetUpdateMsg": "{0} on Wi-Fi", "AssetUpdateMsg_CellularData": "{0} on mobile data",
              "DownloadAssets": "{0} of {1} at {2}",
              "UserAgreementContent_V2": "", "UserAgreementContent_V{{agreement}}": "",
              "UserAgreementContent_V": "", "UserAgreementContent_V30a": "", "UserAgreementContent_V99999999999": ""
            }
            """);
        // `Site.Reach` recognises the running edition by this value in the game's log line.
        studio.Write("game/EntryPoint.template.json",
            $$"""{ "components": [{ "type": "Tresk.TestGame.EntryPoint", "Edition": "{{edition}}" }] }""");
        studio.Edit(edition, "maps");
    }

    private static string Backdrop => """
        { "name": "Backdrop", "rect": {}, "components": [{ "type": "Image", "Sprite": "Backdrop" }] }
        """;

    /// <summary>
    /// The binding finds its progress bar by "#bar", which must match the node's "id".
    /// </summary>
    private static string Bar => """
        {
          "name": "Bar", "id": "bar", "rect": {},
          "components": [
            { "type": "Image", "Kind": "Filled" }, { "type": "FillAmountProgressBar" },
            { "type": "UIBinding.ProgressBarBinding", "Path": "LoadingProgress", "ProgressBar": "#bar" }
          ]
        }
        """;

    /// <summary>
    /// The children are joined with commas, so each argument has to be one complete JSON object.
    /// </summary>
    private static string Page(string type, params string[] children) => $$"""
        {
          "rect": {}, "components": [{ "type": "UIBinding.RootModelView" }, { "type": "Builtin.UI.{{type}}" }],
          "children": [{{string.Join(',', children)}}]
        }
        """;

    /// <summary>
    /// One name serves as both node name and binding path, so `Part&lt;Text&gt;("Title")` finds the
    /// node that shows the model's "Title".
    /// </summary>
    private static string Label(string path) => $$"""
        {
          "name": "{{path}}", "rect": { "SizeDelta": [800, 100] },
          "components": [{ "type": "Text" }, { "type": "GuiTextBinding", "Path": "{{path}}" }]
        }
        """;

    /// <summary>
    /// For "Left" the bindings become "LeftBtnTxt" and "OnTapLeftBtn". Text and button share one
    /// node, which lets `Reading` and `Tap` use the same name.
    /// </summary>
    private static string Button(string side, int x) => $$"""
        {
          "name": "{{side}}", "rect": { "SizeDelta": [200, 100], "AnchoredPosition": [{{x}}, -200] },
          "components": [
            { "type": "Text" }, { "type": "GuiTextBinding", "Path": "{{side}}BtnTxt" },
            { "type": "Builtin.UI.BuiltinCustomButton" },
            { "type": "GuiOnClickBinding", "Path": "OnTap{{side}}Btn", "ClickInterval": 0 }
          ]
        }
        """;

    private static void WriteModule(Studio studio, string file, string module)
    {
        // `Write` is called for the path it returns; `File.Create` then opens that file for the
        // binary content. The module must be embedded in this assembly under the given name, as
        // the lookup otherwise yields null and the copy throws.
        using var target = File.Create(studio.Write(file, ""));
        using var image = typeof(SmallGame).Assembly.GetManifestResourceStream(module)!;
        image.CopyTo(target);
    }
}
