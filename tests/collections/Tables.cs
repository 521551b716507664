/*
 * Sample types for the collection tests: a set, a caseless map, and an asset and a component that
 * hold them as fields.
 */
namespace Tresk.Collections.Tests;

[Serializable]
public sealed class NameSet : SerializableHashSet<string>;

[Serializable]
public sealed class CaselessDictionary() : SerializableDictionary<string, int>(StringComparer.OrdinalIgnoreCase);

public sealed class Tables : DataAsset
{
    /// <summary>
    /// The preset entry shows whether loading replaced the content or left it.
    /// </summary>
    public CaselessDictionary Scores = new() { ["preset"] = 9 };
    public IntVector3Dictionary Spawns = [];
    public StringStringListDictionary Squads = [];
    public StringColorArrayDictionary Liveries = [];
    public NameSet Names = ["preset"];
}

public sealed class Palette : SceneComponent
{
    public ObjectColorDictionary Tints = [];
}
