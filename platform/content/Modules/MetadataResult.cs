namespace Tresk.Content;

/// <summary>The module loader's answer to supplementary metadata.</summary>
public enum MetadataResult
{
    Ok = 0,

    /// <summary>The bytes are not the image of a code module.</summary>
    BadImage = 1,
}
