namespace Tresk.Content.Tests;

/// <summary>Runs the package manager's operations to their end.</summary>
internal static class Steps
{
    public static ContentPackage NewPackage()
    {
        ContentManager.Initialize();
        return ContentManager.CreatePackage(Studio.Package);
    }

    public static ContentPackage Start(this TestApp app, PackageSetup setup)
    {
        var package = NewPackage();
        app.Succeed(package.Initialize(setup));
        return package;
    }

    public static T Succeed<T>(this TestApp app, T operation) where T : ContentOperation
    {
        app.Await(app.RunPacing(operation));
        Assert.Equal(OperationStatus.Succeeded, operation.Status);
        return operation;
    }

    /// <summary>The error text of an operation that has to fail, or that has failed already.</summary>
    public static string Fail(this TestApp app, ContentOperation operation)
    {
        // Waiting for an operation that has ended raises nothing, so only a wait begun before the end can be checked.
        if (!operation.IsDone)
        {
            var ended = app.RunPacing(operation);
            var error = Assert.Throws<ContentException>(() => app.Await(ended));
            Assert.Equal(error.Message, operation.Error);
        }

        Assert.Equal(OperationStatus.Failed, operation.Status);
        return operation.Error;
    }

    /// <summary>Runs an operation to its end, letting each pause pass; gives the wait for it, begun in time.</summary>
    private static Task RunPacing(this TestApp app, ContentOperation operation)
    {
        (operation as Downloader)?.Begin();
        var ended = operation.WhenDone();
        app.RunPassingPauses(() => operation.IsDone);
        return ended;
    }

    public static string Text(this ContentPackage package, string address) => package.Load<TextAsset>(address)!.Text;

    public static BundleEntry Bundle(this Manifest manifest, string name) =>
        manifest.Bundles.Single(bundle => bundle.Name == name);

    public static void FlipLastByte(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Damages a file as a failing disk does, without changing its size or its time.</summary>
    public static void Rot(string path)
    {
        var written = File.GetLastWriteTimeUtc(path);
        FlipLastByte(path);
        File.SetLastWriteTimeUtc(path, written);
    }
}
