using System.Runtime.ExceptionServices;

namespace Tresk.Tests.Support;

/// <summary>Runs a test's body as a first launch: fresh statics, its own main thread, a headless host and its own folders.</summary>
/// <remarks>
/// The body runs on a second copy of every assembly that stands on the engine. It may capture the runtime's own types,
/// enumerations, types, and arrays, simple records and lambdas of those; what it writes to captured variables stays inside.
/// </remarks>
public static class Launch
{
    public static void Run(Action<TestApp> body) => Run(new LaunchOptions(), body);

    public static void Run(LaunchOptions options, Action<TestApp> body)
    {
        using var folder = options.Folder is null ? new TempFolder() : null;
        var context = new FreshContext();
        Action<LaunchOptions, Action<TestApp>> entry = TestApp.Run;
        object?[] arguments = [context.Import(options with { Folder = options.Folder ?? folder!.Path }), context.Import(body)];
        var inner = (Delegate)context.Import(entry)!;

        ExceptionDispatchInfo? failure = null;
        var mainThread = new Thread(() =>
        {
            try
            {
                inner.DynamicInvoke(arguments);
            }
            catch (System.Reflection.TargetInvocationException wrapped)
            {
                failure = ExceptionDispatchInfo.Capture(wrapped.InnerException!);
            }
        });
        mainThread.Start();
        mainThread.Join();
        failure?.Throw();
    }
}
