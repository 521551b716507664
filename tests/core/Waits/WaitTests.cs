/*
 * Covers the shared wait objects of Yielders and a real-time wait that can be yielded again.
 * Yielders holds its cache and Enabled switch statically.
 */
using System.Collections;

namespace Tresk.Core.Tests;

public class WaitTests
{
    [Fact]
    public void Near_durations_share_the_latest_cached_wait() => Launch.Run(app =>
    {
        var first = Yielders.GetWaitForSeconds(1);
        var second = Yielders.GetWaitForSeconds(1.015f);
        Assert.Same(first, Yielders.GetWaitForSeconds(0.995f));
        // 1.008 is 0.007 from the second wait and 0.008 from the first; both are near enough to
        // share.
        Assert.Same(second, Yielders.GetWaitForSeconds(1.008f));
        Assert.Equal(0, Allocations.Of(() => _ = (Yielders.GetWaitForSeconds(1), Yielders.EndOfFrame, Yielders.FixedStep)));

        Yielders.ClearWaitForSeconds();
        Assert.NotSame(first, Yielders.GetWaitForSeconds(1));
        Yielders.Enabled = false;
        Assert.NotSame(Yielders.GetWaitForSeconds(1), Yielders.GetWaitForSeconds(1));
        Assert.NotSame(Yielders.EndOfFrame, Yielders.EndOfFrame);
    });

    [Fact]
    public void A_real_time_wait_runs_in_full_each_time_it_is_yielded() => Launch.Run(app =>
    {
        var wait = new MyWaitForSecondsRealtime(2);
        List<double> ends = [];
        IEnumerator Waiting()
        {
            while (true)
            {
                yield return wait;
                ends.Add(Clock.RealTime);
            }
        }

        // Stopped game time must not hold the wait up. The routine starts at 10 and the test ends
        // at 15, so a third end, at 16, is not reached.
        Clock.TimeScale = 0;
        app.Advance(10);
        new SceneObject("waiter").Node.StartRoutine(Waiting());
        app.Advance(5);

        Assert.Equal([12, 14], ends);
    });
}
