/*
 * Climbs from the tests' output folder to the nearest folder holding Tresk.slnx, and resolves
 * relative paths against it.
 */
namespace Tresk.Tests.Support;

/// <summary>Finds the checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>
    /// A file system root has no parent, which ends the climb with the exception.
    /// </summary>
    private static string FindRoot(string folder) => File.Exists(Path.Combine(folder, "Tresk.slnx"))
        ? folder
        : FindRoot(Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("The tests are not inside a checkout."));
}
