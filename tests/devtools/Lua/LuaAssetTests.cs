namespace Tresk.DevTools.Tests;

public class LuaAssetTests
{
    [Fact]
    public void The_first_asset_with_data_along_the_searching_paths_wins() => Launch.Run(app =>
    {
        string[] shipped = ["a/b", "lua/a/b", "lua/utility/a/b", "lua/utility/hollow", "a/lua", "own/a/b"];
        foreach (string name in shipped)
        {
            int index = Array.IndexOf(shipped, name);
            app.AddResource($"{name}.lua.asset.json", $$"""{ "type": "LuaAsset", "data": [{{index}}] }""");
        }

        app.AddResource("hollow.lua.asset.json", """{ "type": "LuaAsset" }""");

        (byte[]? Found, string? Expected)[] cases =
        [
            (LuaAsset.Require("a.b"), "a/b"),
            (LuaAsset.Require("a.b.lua"), "a/b"),
            (LuaAsset.Require("a.lua.lua"), "a/lua"),
            (LuaAsset.Require("hollow"), "lua/utility/hollow"),
            (LuaAsset.Require("a.b", "own/"), "own/a/b"),
            (LuaAsset.Require("a.b", "none/"), "lua/a/b"),
            (LuaAsset.Require("a.b", "none/", 1), "lua/utility/a/b"),
            (LuaAsset.Require("a.b", "none/", 2), null),
            (LuaAsset.Require("missing"), null),
            (LuaAsset.Require(null), null),
        ];
        Assert.All(cases, row => Assert.Equal(row.Expected, row.Found is [var index] ? shipped[index] : null));
    });
}
