using System.Collections;
using Builtin;
using Builtin.UI;
using Tresk.Engine;
using UIBinding;
using UIEffect;

namespace Tresk.Sample;

/// <summary>Where the launcher hands over: waits for the database, then swaps the loading page for the hangar.</summary>
public sealed class EntryPoint : SceneComponent
{
    public SqliteDatabaseMgr Database = null!;
    public Hangar Hangar = null!;
    public Template Page = null!;

    /// <summary>Copied into the page, in drawing order.</summary>
    public Template[] Panels = [];

    private SceneObject? _page;

    protected override void OnCreated()
    {
        TextBinding.I18NModifier = LanguageManager.GetValue;
        TextHalo.SpriteLoader = BuiltinLoader.SpriteLoader;
    }

    protected override void OnStarted() => StartRoutine(Open());

    private IEnumerator Open()
    {
        while (!Database.Completed)
            yield return null;

        Hangar.Load(SqliteHelperMgr.Helper);
        Hangar.LanguageChanged += ShowPage;
        ShowPage();

        // The page's bindings show their values in their start step, which runs before this frame is drawn.
        Scene.Find<BuiltinLoadingPage>()?.Hide();
        yield return new EndOfFrameWait();
        Log.Message("Sample ready");

        Hangar.Uplink.ConnectAsync().Forget();
    }

    /// <summary>A binding translates only once, so each language gets a new page. All state is in the model.</summary>
    private void ShowPage()
    {
        _page?.Destroy();
        _page = Page.Copy(BuiltinPageMgr.GetPageRootParent("BaseParent"));
        _page.Name = Page.Name;
        _page.Node.SiblingIndex = 0;
        _page.Get<RootModelView>()!.SetContext(Hangar, rewrite: true);
        foreach (var panel in Panels)
            panel.Copy(_page.Node);

        _page.FindInChildren<LoopItemWrapper>()!.SetMaxIndex(Hangar.Planes.Count);
    }
}
