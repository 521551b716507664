/*
 * Checks when queued calls run, on which thread and in what order. A test creates a queue, ties it
 * to a scene with Start<Host>, dispatches from the test thread or from workers, then steps frames
 * and compares what the calls recorded. OnWorker joins its thread, so those calls are already
 * queued when the next frame begins.
 */
namespace Tresk.Core.Tests;

public class MainThreadCallQueueTests
{
    [Fact]
    public void Calls_wait_for_a_frame_unless_they_are_made_on_the_known_main_thread() => Launch.Run(app =>
    {
        var queue = new MainThreadCallQueue();
        List<string> ran = [];
        void Note(string name) => ran.Add($"{name}:{queue.IsMainThread}");

        // Made before Start, when no main thread is known yet, so it waits, although "main" from
        // this same thread runs at once.
        queue.Dispatch(Note, "early");
        queue.Start<Host>("host");
        OnWorker(() => queue.Dispatch(Note, "worker"));
        queue.Dispatch(Note, "main");
        Assert.Equal(["main:True"], ran);

        // Waiting calls have to outlast a change of scene.
        Scene.Load(TestApp.Template("{}"));
        app.Step(2);
        Assert.Equal(["main:True", "early:True", "worker:True"], ran);
        Assert.Throws<FormatException>(() => queue.Dispatch(Fail, "at once"));
    });

    /// <summary>
    /// With safeMode the failure is contained and call 1 runs in the same frame; without it, call 1
    /// is left for a later one.
    /// </summary>
    [Theory]
    [InlineData(true, 1), InlineData(false, 0)]
    public void A_failing_call_is_logged_once_and_loses_no_other(bool safeMode, int runInSameFrame) => Launch.Run(app =>
    {
        var queue = new MainThreadCallQueue();
        List<int> ran = [];
        queue.Start<Host>("host");
        OnWorker(() =>
        {
            queue.Dispatch(Fail, "broken", safeMode);
            queue.Dispatch(ran.Add, 1);
        });

        app.Step();
        Assert.Equal(runInSameFrame, ran.Count);
        app.Step(2);
        Assert.Equal([1], ran);
        Assert.Equal(["FormatException: broken"], app.TakeErrors());
    });

    [Fact]
    public void Racing_threads_each_keep_their_order() => Launch.Run(app =>
    {
        var queue = new MainThreadCallQueue();
        queue.Start<Host>("host");
        List<int>[] received = [[], [], [], []];
        var sent = Enumerable.Range(0, 2000).ToList();

        // The order between threads is open, so each sender has a list of its own.
        app.Await(Task.WhenAll(received.Select(list => Task.Run(() => sent.ForEach(n => queue.Dispatch(list.Add, n))))));
        app.Step();

        Assert.All(received, list => Assert.Equal(sent, list));
    });

    private static void Fail(string message) => throw new FormatException(message);

    private static void OnWorker(ThreadStart work)
    {
        var worker = new Thread(work);
        worker.Start();
        worker.Join();
    }

    private sealed class Host : SceneComponent;
}
