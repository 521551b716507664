using Tresk.Engine;

/// <summary>A script's source as a built-in data asset.</summary>
public class LuaAsset : DataAsset
{
    private const string Ending = ".lua";

    /// <summary>The folders that <see cref="Require(string?)"/> tries after the plain path.</summary>
    public static string[] LuaSearchingPaths = ["lua/", "lua/utility/"];

    public bool encode = true;
    public byte[]? data;

    /// <summary>The source of the module with this dotted path, or none.</summary>
    public static byte[]? Require(string? luapath) => Require(luapath, "", 0);

    /// <summary>
    /// Searches under <paramref name="search"/>, then under the searching paths from <paramref name="retry"/> on.
    /// </summary>
    public static byte[]? Require(string? luapath, string search = "", int retry = 0)
    {
        if (string.IsNullOrEmpty(luapath))
            return null;

        string module = luapath.EndsWith(Ending, StringComparison.Ordinal) ? luapath[..^Ending.Length] : luapath;
        return LuaSearchingPaths.Skip(retry).Prepend(search)
            .Select(folder => BuiltinResources.Load<LuaAsset>(folder + module.Replace('.', '/') + Ending)?.data)
            .FirstOrDefault(source => source is not null);
    }

    /// <summary>The source, which is stored as it is whatever <see cref="encode"/> says.</summary>
    public byte[]? GetDecodeBytes() => data;
}
