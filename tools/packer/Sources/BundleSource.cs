namespace Tresk.Packing;

/// <summary>What goes into one bundle, in the order in which it is stored.</summary>
public sealed record BundleSource(
    string Name, BundleForm Form, IReadOnlyList<string> Tags, IReadOnlyList<SourceFile> Files);
