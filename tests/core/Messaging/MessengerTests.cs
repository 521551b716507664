/*
 * Checks the broadcaster that calls listeners by event name. Messenger and its generic forms share
 * one table, so a name registered with one signature can be met with another, and the tests pin
 * down which mismatches pass, which throw and which only log an error. An event exists from its
 * first AddListener until its last listener is removed or cleared.
 */
using Messegers;
using static MessengerInternal;

namespace Tresk.Core.Tests;

public class MessengerTests
{
    [Fact]
    public void Listeners_run_in_order_and_changes_count_from_the_next_broadcast() => Launch.Run(app =>
    {
        List<string> heard = [];
        void Late(int n) => heard.Add($"late{n}");
        void Once(int n)
        {
            heard.Add($"once{n}");
            // Changes made during a broadcast leave that broadcast alone: always1 is still heard
            // and Late misses 1. Late then runs after the older listener, as it was added last.
            Messenger<int>.RemoveListener("hit", Once);
            Messenger<int>.AddListener("hit", Late);
        }

        Messenger<int>.AddListener("hit", Once);
        Messenger<int>.AddListener("hit", n => heard.Add($"always{n}"));
        // Refused with a logged error, so Once runs a single time.
        Messenger<int>.AddListener("hit", Once);
        Messenger<int>.Broadcast("hit", 1);
        Messenger<int>.Broadcast("hit", 2);

        Assert.Equal(["once1", "always1", "always2", "late2"], heard);
        Assert.Equal(["Attempting to add listener with exist callback Callback`1 for event type hit"], app.TakeErrors());
    });

    [Fact]
    public void An_event_ends_with_its_last_listener() => Launch.Run(app =>
    {
        Callback listener = () => Assert.Fail("It was removed.");
        Messenger.AddListener("a", listener);
        Messenger.AddListener("b", listener);
        Messenger.RemoveListener("a", listener);
        Messenger.ClearListener("b");

        Assert.Empty(MessengerHelper.GetAllEventKeys());
        // Without a listener a plain broadcast does nothing; only RequireListener turns that into
        // an exception.
        Messenger.Broadcast("a");
        Assert.Throws<BroadcastException>(() => Messenger.Broadcast("a", MessengerMode.RequireListener));
        // The event went with ClearListener, so this removal is logged as an error and does not
        // throw.
        Messenger.RemoveListener("b", listener);
        Assert.EndsWith("doesn't know about this event type.", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void Signatures_must_match_but_a_broadcast_may_pass_a_derived_first_argument() => Launch.Run(app =>
    {
        List<object> heard = [];
        Messenger<object, object>.AddListener("say", (first, _) => heard.Add(first));

        // The listener takes an object first, so a string is accepted there. The next line shows
        // that the second argument gets no such leeway.
        Messenger<string, object>.Broadcast("say", "hello", 1);
        Assert.Throws<BroadcastException>(() => Messenger<object, string>.Broadcast("say", 1, "no"));
        // Adding is stricter than broadcasting: the very signature that was just broadcast is
        // refused as a listener.
        Assert.Throws<ListenerException>(() => Messenger<string, object>.AddListener("say", (_, _) => { }));
        Assert.Throws<ArgumentNullException>(() => Messenger<object, object>.AddListener("say", null!));
        // A removal with the wrong signature is only logged.
        Messenger.RemoveListener("say", () => { });

        Assert.Equal(["hello"], heard);
        Assert.EndsWith("Callback`2 and listener being removed has type Callback", Assert.Single(app.TakeErrors()));
    });

    [Fact]
    public void A_null_listener_leaves_an_empty_event_that_a_removal_drops() => Launch.Run(app =>
    {
        // Null is let in for a new event, though refused for an existing one. The entry then holds
        // no listener, so even a plain broadcast throws, until the removal below logs an error and
        // drops it.
        Messenger.AddListener("empty", null!);
        Assert.Throws<BroadcastException>(() => Messenger.Broadcast("empty"));

        Messenger.RemoveListener("empty", () => { });
        Assert.EndsWith("current listener is null.", Assert.Single(app.TakeErrors()));
        Assert.Empty(EventTable);
    });

    [Fact]
    public void A_broadcast_passes_its_arguments_in_order_without_allocating() => Launch.Run(app =>
    {
        var heard = (0, 0, 0, 0, 0, 0, 0);
        Messenger<int, int, int, int, int, int, int>.AddListener(
            "all", (a, b, c, d, e, f, g) => heard = (a, b, c, d, e, f, g));

        // The listener and its closure exist before the measurement, so only the broadcast itself
        // counts.
        Assert.Equal(0, Allocations.Of(() =>
            Messenger<int, int, int, int, int, int, int>.Broadcast("all", 1, 2, 3, 4, 5, 6, 7)));
        Assert.Equal((1, 2, 3, 4, 5, 6, 7), heard);
    });
}
