namespace Tresk.Content;

/// <summary>A stored bundle, as the decoder gets to see it.</summary>
public readonly record struct BundleFileInfo(string BundleName, string FilePath);
