namespace Tresk.Content;

/// <summary>How a bundle's content is stored in its file.</summary>
public enum BundleForm
{
    Plain,

    /// <summary>Unchanged, after <see cref="BundleCoding.Prefix"/>.</summary>
    Offset,

    /// <summary>Every byte XOR-ed with <see cref="BundleCoding.KeyOf"/> the bundle's name.</summary>
    Stream,
}
