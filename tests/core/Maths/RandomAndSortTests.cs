/*
 * Checks weighted choice by counting many draws, and two sorts by comparing them on random lists.
 * The generators are seeded, so a run repeats itself and the tolerances cannot fail by chance from
 * one run to the next.
 */
namespace Tresk.Core.Tests;

public class RandomAndSortTests
{
    [Fact]
    public void Choices_follow_their_weights() => Launch.Run(_ =>
    {
        SharedRandom.Seed(3);
        float[] weights = [1, 0, 3];
        Func<int>[] choosers =
        [
            () => RandomUtils.Choose(weights),
            () => RandomUtils.Choose([0, 1, 2], weights),
            () => RandomUtils.Choose(0.75f) ? 2 : 0,
        ];

        foreach (var choose in choosers)
        {
            // ToLookup draws all 4000 at once and yields an empty group for a missing key, so
            // picks[1] can be read although 1 never occurs. Weight 3 of 4 makes 3000 the expected
            // count for 2.
            var picks = Enumerable.Range(0, 4000).ToLookup(_ => choose());
            Assert.Empty(picks[1]);
            Assert.InRange(picks[2].Count(), 2850, 3150);
        }
    });

    [Fact]
    public void A_draw_that_equals_the_total_picks_the_last_candidate_with_weight() => Launch.Run(_ =>
    {
        // With the smallest float as the total, every other draw rounds to it.
        float[] weights = [0, float.Epsilon, 0];
        SharedRandom.Seed(3);

        // A tiny total leaves two possible draws, 0 and the total itself. The candidates without
        // weight at either end must win neither.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, RandomUtils.Choose([0, 1, 2], weights)));
        Assert.Equal(Enumerable.Repeat(1, 50), RandomUtils.RandomChoose([0, 1, 2], weights, 50));
    });

    [Fact]
    public void Choosing_too_many_or_with_the_wrong_weights_is_reported() => Launch.Run(app =>
    {
        // Asking for 5 of 3 without repeats gives each candidate once, in random order, hence the
        // sorting before the comparison.
        Assert.Equal([1, 2, 3], RandomUtils.RandomChoose([1, 2, 3], [1, 1, 1], 5, repeat: false).Order());
        Assert.Equal(["chooseCnt is too big!"], app.Logged(LogKind.Warning));
        // On lengths that differ the list form logs an error and returns nothing, while the single
        // form below throws.
        Assert.Empty(RandomUtils.RandomChoose([1, 2], [1], 1));
        Assert.Equal(["invalid args!"], app.TakeErrors());
        Assert.Equal("invalid args!", Assert.Throws<ArgumentException>(() => RandomUtils.Choose([1, 2], [1])).Message);
        Assert.Equal("nothing choose", Assert.Throws<InvalidOperationException>(() => RandomUtils.Choose([1], [0])).Message);
    });

    [Fact]
    public void Both_sorts_order_and_the_bubble_sort_is_stable()
    {
        var random = new Random(5);
        // Starts at 0 to include the empty and the one-item list. With only eight keys, longer
        // lists are bound to hold equal ones.
        for (int count = 0; count < 40; count++)
        {
            (int Key, int Place)[] items = [.. Enumerable.Range(0, count).Select(place => (random.Next(8), place))];
            List<(int Key, int Place)> bubbled = [.. items], quick = [.. items];

            // The callback says whether a belongs after b. It is strict, so equal keys give no
            // reason to swap.
            Sort.BubbleSort(bubbled, (a, b) => a.Key > b.Key);
            Sort.QuikSort(quick, (a, b) => a.Key > b.Key);

            // Tuples order by Key and then by Place, the starting position, which is exactly the
            // stable order.
            Assert.Equal(items.Order(), bubbled);
            // Only keys are compared, since the quick sort may leave equal ones in any order.
            Assert.Equal(bubbled.Select(item => item.Key), quick.Select(item => item.Key));
        }
    }
}
