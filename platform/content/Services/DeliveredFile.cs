namespace Tresk.Content;

/// <summary>A bundle file that was put on the device from outside the package manager.</summary>
public readonly record struct DeliveredFile(string FilePath);
