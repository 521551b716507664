using System.Globalization;
using System.Reflection;
using Builtin;
using Builtin.UI;
using Tresk.Content;
using Tresk.Engine;
using Tresk.Engine.UI;
using Tresk.GameFramework;

namespace Tresk;

// Loading the hot-update modules: the first before the update, the others after it.
public partial class AssetUpdateStep
{
    private const string LoginModule = "Tresk.UserLogin.dll";
    private const string MetadataTag = "aot";
    private const string AgreementKeyPrefix = "UserAgreementContent_V";

    private MethodInfo? _checkUserAgreementMethod;

    /// <summary>
    /// Raised on the main thread when, after the hand-over, the loading page has left the screen, hidden or destroyed:
    /// the game has taken over.
    /// </summary>
    public static event Action? GameShown;

    /// <summary>Whether this launch found files of the package to download, which a warm start does not.</summary>
    public static bool DownloadsThisLaunch { get; internal set; }

    /// <summary>
    /// Loads all assets that carry a tag, side by side; one that is not a <typeparamref name="T"/> leaves its place
    /// empty.
    /// </summary>
    public static Task<T?[]> LoadAllAssetByTagAsync<T>(string tag) where T : class =>
        Task.WhenAll(ResourcePackageUtils.RequiredPackage.AddressesTagged(tag).Select(LoadAssetAsync<T>));

    /// <summary>The highest number among the text table's agreement keys, or 0.</summary>
    /// <remarks>
    /// A plain loop: the vectorised maximum of a sequence is code that the precompiled images cannot hold, and a start
    /// would compile it for these few keys.
    /// </remarks>
    public static int GetMaxAgreementVersionCode()
    {
        int highest = 0;
        foreach (string key in LanguageManager.Inst!.AllKeys)
        {
            if (key.StartsWith(AgreementKeyPrefix, StringComparison.Ordinal)
                && int.TryParse(key.AsSpan(AgreementKeyPrefix.Length), NumberStyles.None, null, out int number))
                highest = Math.Max(highest, number);
        }

        return highest;
    }

    /// <summary>
    /// Registers the assets tagged "aot" as supplementary metadata; one that is refused is only logged.
    /// </summary>
    public static async Task LoadPatchedAotAssembly()
    {
        Log.Message("LoadPatchedAotAssembly");
        foreach (var image in await LoadAllAssetByTagAsync<TextAsset>(MetadataTag))
        {
            if (image is null)
                throw new InvalidDataException("An asset tagged \"aot\" is not a metadata image.");

            Log.Message("LoadMetadataForAOTAssembly:" + image.Name);
            if (ModuleLoader.RegisterMetadata(image.Bytes) is not MetadataResult.Ok and var code)
                Log.Error(string.Format("LoadMetadataForAOTAssembly:{0}. ret:{1}", image.Name, code));
        }
    }

    /// <summary>Fetches the modules of the list "HotUpdateDlls" side by side and loads them in its order.</summary>
    public static Task LoadHotUpdateDlls() => LoadHotUpdateDlls(FetchHotUpdateDlls());

    private static async Task LoadHotUpdateDlls(Task<List<Task<TextAsset>>> fetching)
    {
        Log.Message("LoadHotUpdateDlls");
        foreach (var load in await fetching)
            ModuleLoader.Load((await load).Bytes);
    }

    private static async Task<List<Task<TextAsset>>> FetchHotUpdateDlls()
    {
        var list = await RequireAsync<TextAsset>("HotUpdateDlls");
        if (JsonTree.ParseOrNull(list.Text) is not List<object?> names || !names.All(name => name is string))
            throw new InvalidDataException("The package's \"HotUpdateDlls\" is not a JSON list of texts.");

        var wanted = names.Cast<string>().Where(name => name != LoginModule);
        return [.. wanted.Select(name => Unwatched(RequireAsync<TextAsset>(name)))];
    }

    /// <summary>
    /// A fetch begun before the step that needs it, whose failure counts only if that step is reached and awaits it.
    /// </summary>
    private static Task<T> Unwatched<T>(Task<T> fetch)
    {
        fetch.ContinueWith(
            static failed => _ = failed.Exception, CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return fetch;
    }

    /// <summary>Takes the game's version from the package, if that names one.</summary>
    public static async Task UpdateGameVersion()
    {
        if (ResourcePackageUtils.RequiredPackage.Contains("GameVersion"))
        {
            GameConfig.Version = await RequireAsync<GameVersion>("GameVersion");
            GameConfig.PrintInfo();
        }

        ServerStateChecker.Inst.GameVersion = GameConfig.Version;
    }

    /// <summary>
    /// Shows the loading page and lets the first module ask for the user's agreement, before anything goes to a server.
    /// </summary>
    public override async Task<bool> PackageInitSuccess()
    {
        LanguageManager.Inst!.LoadLanguage();
        int agreementVersion = GetMaxAgreementVersionCode();
        ShowLoadingPage();

        // Fetched beside the metadata, and loaded only after it.
        var login = Unwatched(RequireAsync<TextAsset>(LoginModule));
        await LoadPatchedAotAssembly();

        var module = ModuleLoader.Load((await login).Bytes);
        var loginMgr = module.GetType("LoginMgr") ?? throw new TypeLoadException($"{LoginModule} has no class LoginMgr.");
        Func<string, object?[]?, string> lookUp = LanguageManager.GetValue;
        Call(Operation(loginMgr, "SetupAndSetFontName"), lookUp, "HelveticaNeueBold", LanguageManager.CurrentLanguage);

        _checkUserAgreementMethod = Operation(loginMgr, "CheckUserAgreement");
        await CheckUserAgreement(agreementVersion);
        return true;
    }

    public override void AssetUpdateDone() => HandOverAsync().Forget();

    /// <summary>Whether the launcher may need an asset while it cannot yet fetch another copy of it.</summary>
    internal static bool IsLoadedBeforeUpdate(BundleEntry bundle, AssetEntry asset) =>
        asset.Address == LoginModule || bundle.Tags.Contains(MetadataTag) || BuiltinLoader.Serves(asset.Address);

    private static MethodInfo Operation(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingMethodException(type.Name, name);

    private static object? Call(MethodInfo operation, params object[] arguments) =>
        operation.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private Task CheckUserAgreement(int version)
    {
        Action preAgreeAction = StopBar, postAgreeAction = RestartBar;
        return (Task)Call(_checkUserAgreementMethod!, version, preAgreeAction, postAgreeAction)!;
    }

    private async Task HandOverAsync()
    {
        TempData.Inst!.Put("LoadingTip", LoadingPage.LoadingTip);
        LanguageManager.Inst!.LoadLanguage();
        int agreementVersion = GetMaxAgreementVersionCode();
        var modules = Unwatched(FetchHotUpdateDlls());
        var versionUpdated = UpdateGameVersion();

        // What only the launch needed is collected while the game's version and modules are read on other cores, so
        // that the game's first screen is made in the room it leaves rather than in new memory: the peak is some 2 MB
        // lower, in time that the main thread would mostly spend waiting for those reads.
        GC.Collect(0);
        await versionUpdated;
        await LoadHotUpdateDlls(modules);
        await CheckUserAgreement(agreementVersion);
        var entry = await RequireAsync<Template>("EntryPoint");

        // Listened for before the copy, as the entry object may hide the page as soon as it is made.
        var page = LoadingPage;
        page.FinishDissmissEvent.AddListener(OnPageGone);
        entry.Copy();

        void OnPageGone(BuiltinAbstractPage _)
        {
            page.FinishDissmissEvent.RemoveListener(OnPageGone);
            ReleasePictures(page);
            GameShown?.Invoke();
        }
    }

    /// <summary>
    /// Lets the device drop the gone page's pictures before the game's first screen is drawn, in the same frame, so that
    /// the screen is made in the room they leave; a page shown again has its pictures uploaded again as it is drawn.
    /// </summary>
    private static void ReleasePictures(BuiltinAbstractPage page)
    {
        // The glyph atlas is passed over: every text draws from it, and the game's texts need it at once.
        foreach (var graphic in page.Owner.FindAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.mainTexture is PixelTexture picture && picture != GlyphAtlas.Texture)
                Rendering.Release(picture);
        }
    }
}
