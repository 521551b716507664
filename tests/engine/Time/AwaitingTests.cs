/*
 * Checks how awaited work gets back to the engine's main thread and which clock its delays follow.
 * Each test runs in its own `Launch.Run` and moves the app by hand with `Step`, `Advance` or
 * `RunUntil`, so continuations run only when the test lets a frame pass.
 * `WaitForWorkFromElsewhere` is called with a zero time-out, which turns it into a question: true
 * means the wait would have been cut short.
 */
namespace Tresk.Engine.Tests;

public class AwaitingTests
{
    [Fact]
    public void Forgotten_work_resumes_on_the_main_thread_and_its_error_is_logged() => Launch.Run(app =>
    {
        var elsewhere = new TaskCompletionSource();
        async Task Work()
        {
            // The source is completed by `Task.Run`, so the logged "main: True" shows that the
            // continuation was brought back from a pool thread.
            await elsewhere.Task;
            throw new InvalidOperationException($"main: {MainThread.IsCurrent}");
        }

        Work().Forget();
        Task.Run(elsewhere.SetResult);
        app.RunUntil(() => app.Entries.Count > 0);

        Assert.Equal(["InvalidOperationException: main: True"], app.TakeErrors());
    });

    [Fact]
    public void The_next_frame_is_never_this_one_even_when_asked_for_by_a_host_event() => Launch.Run(app =>
    {
        List<long> frames = [];
        async Task Count()
        {
            for (int i = 0; i < 3; i++)
            {
                // The first entry is made inside the event handler in frame 1. If `NextFrame`
                // could complete in that same frame, 1 would appear twice.
                frames.Add(Clock.FrameCount);
                await MainThread.NextFrame();
            }
        }

        Application.LowMemory += () => Count().Forget();
        app.Host.Send(new(HostEventKind.LowMemory));
        app.Step(5);

        Assert.Equal([1, 2, 3], frames);
    });

    [Fact]
    public void Only_another_thread_or_a_prompt_next_frame_cuts_the_wait_for_the_next_frame_short() => Launch.Run(app =>
    {
        app.Step(1);
        MainThread.Post(() => { });
        _ = MainThread.NextFrame();
        Assert.False(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));

        var prompt = MainThread.NextFrame(promptly: true);
        Assert.True(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));
        Assert.False(prompt.IsCompleted);
        app.Step(1);
        Assert.True(prompt.IsCompleted);

        // A frame that a prompt started early grants none, so that asking in every frame still paces every other one.
        _ = MainThread.NextFrame(promptly: true);
        Assert.False(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));
        app.Step(1);
        _ = MainThread.NextFrame(promptly: true);
        Assert.True(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));
        app.Step(1);

        Task.Run(() => MainThread.Post(() => { })).Wait();
        Assert.True(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));
        // The first wait used up the signal of the single post, so a second one finds nothing.
        Assert.False(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));

        Task.Run(() => MainThread.Post(() => { })).Wait();
        // Running a frame also uses up the signal, without any wait.
        app.Step(1);
        Assert.False(MainThread.WaitForWorkFromElsewhere(TimeSpan.Zero));
    });

    [Fact]
    public void Delays_and_time_outs_run_on_unscaled_time() => Launch.Run(app =>
    {
        Clock.TimeScale = 0;
        var limit = Timeouts.After(TimeSpan.FromSeconds(2));
        var never = Timeouts.After(Timeout.InfiniteTimeSpan);
        var brief = Timeouts.Delay(TimeSpan.FromSeconds(1), limit);
        var endless = Timeouts.Delay(Timeout.InfiniteTimeSpan, limit);

        app.Advance(0.75);
        Assert.False(brief.IsCompleted || endless.IsCompleted);
        // With the time scale at 0, only unscaled time can reach 1 s here and 2 s below, where
        // `limit` cancels the endless delay.
        app.Advance(0.25);
        Assert.True(brief.IsCompletedSuccessfully && !limit.IsCancellationRequested);
        app.Advance(1);
        Assert.True(endless.IsCanceled && !never.IsCancellationRequested);
    });
}
