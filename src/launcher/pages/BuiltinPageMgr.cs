using Tresk.Engine;

namespace Builtin.UI;

/// <summary>Shows pages by name, making each from its template in the content package once and keeping it.</summary>
public static class BuiltinPageMgr
{
    private static readonly Dictionary<string, BuiltinAbstractPage> _cache = [];
    private static SceneNode? _uiParent;

    /// <summary>The scene's object "UIParent", whose children are the layers that pages lie in.</summary>
    public static SceneNode? UIParent
    {
        get => _uiParent.IsAlive() ? _uiParent : _uiParent = Scene.FindObject("UIParent")?.Node;
        set => _uiParent = value;
    }

    /// <summary>The page, or none when the package has no template with a page of this name.</summary>
    public static BuiltinAbstractPage? ShowPage(string pageName, string parentName, PageParam? param = null)
    {
        var page = _cache.GetValueOrDefault(pageName) is { } cached && cached.IsAlive()
            ? cached
            : Create(pageName, parentName);
        if (page is null)
            return null;

        page.Show(pageName, param);
        return _cache[pageName] = page;
    }

    /// <summary>Shows a page behind all others.</summary>
    public static BuiltinAbstractPage? ShowBasePage(string pageName)
    {
        var page = ShowPage(pageName, "BaseParent");
        page?.Node.SiblingIndex = 0;
        return page;
    }

    public static BuiltinAbstractPage? ShowPopPage(string pageName, PageParam? param = null) =>
        ShowPage(pageName, "PopParent", param);

    public static BuiltinAbstractPage? ShowTipPage(string pageName, PageParam? param = null) =>
        ShowPopPage(pageName, param);

    /// <summary>Forgets the pages without destroying them.</summary>
    public static void Clear() => _cache.Clear();

    public static SceneNode? GetPageRootParent(string parentName) =>
        (UIParent ?? throw new InvalidOperationException("The scene has no object \"UIParent\" for pages to lie in."))
            .FindChild(parentName);

    private static BuiltinAbstractPage? Create(string pageName, string parentName)
    {
        // Checked on the template, so that no stray copy of it is left on screen.
        if (BuiltinLoader.UIPrefabLoader(pageName) is not { } template || template.Root.Get<BuiltinAbstractPage>() is null)
            return null;

        var page = template.Copy(GetPageRootParent(parentName));
        page.Name = pageName;
        return page.Get<BuiltinAbstractPage>();
    }
}
