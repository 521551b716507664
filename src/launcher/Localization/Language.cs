using Tresk.Engine;

namespace Tresk;

/// <summary>A language's texts as a data asset.</summary>
public class Language : DataAsset
{
    public LanguageDictionary Dict = [];
}

[Serializable]
public class LanguageDictionary : SerializableDictionary<string, string>;
