using System.Diagnostics.CodeAnalysis;
using Tresk.Engine;

namespace Tresk;

/// <summary>Random choices, drawn from the shared generator.</summary>
public static class RandomUtils
{
    private const string InvalidArguments = "invalid args!";

    /// <summary>True with this probability.</summary>
    public static bool Choose(float prob)
    {
        if (prob is not (> 0 and < 1))
            return prob >= 1;

        float draw = SharedRandom.Value;
        return draw < prob || draw - prob >= 1 - prob;
    }

    /// <summary>An index chosen by these weights; -1 when there are none.</summary>
    public static int Choose(float[]? probs)
    {
        if (probs is not { Length: > 0 })
            return -1;

        float left = SharedRandom.Value * probs.Sum();
        for (int i = 0; i < probs.Length; left -= probs[i++])
        {
            if (probs[i] > left)
                return i;
        }

        return probs.Length - 1;
    }

    public static T AvgRandomChoose<T>(IList<T>? gos) =>
        gos is { Count: > 0 }
            ? gos[SharedRandom.Range(0, gos.Count)]
            : throw new ArgumentOutOfRangeException(nameof(gos), "There is nothing to choose from.");

    /// <summary>An element chosen by the weights; one of weight 0 never is.</summary>
    public static T Choose<T>(IList<T>? gos, IList<float>? prob)
    {
        if (!Match(gos, prob))
            throw new ArgumentException(InvalidArguments);

        int index = Draw(prob);
        return index >= 0 ? gos[index] : throw new InvalidOperationException("nothing choose");
    }

    /// <summary>
    /// Several elements chosen by the weights, in the order of the draws. Bad arguments are logged and give none.
    /// </summary>
    public static List<T> RandomChoose<T>(
        IList<T>? waitForChoose, IList<float>? prob, int chooseCnt, bool repeat = true)
    {
        if (!Match(waitForChoose, prob))
        {
            Log.Error(InvalidArguments);
            return [];
        }

        if (!repeat && chooseCnt > waitForChoose.Count)
            Log.Warning("chooseCnt is too big!");

        List<T> chosen = [];
        float[] weights = [.. prob];
        while (chosen.Count < chooseCnt && Draw(weights) is >= 0 and var index)
        {
            chosen.Add(waitForChoose[index]);
            if (!repeat)
                weights[index] = 0;
        }

        return chosen;
    }

    private static bool Match<T>([NotNullWhen(true)] IList<T>? items, [NotNullWhen(true)] IList<float>? weights) =>
        items is { Count: > 0 } && items.Count == weights?.Count;

    /// <summary>A draw that equals the total takes the last positive weight; -1 when there is none.</summary>
    private static int Draw(IList<float> weights)
    {
        float draw = SharedRandom.Range(0, weights.Sum()), running = 0;
        int chosen = -1;
        for (int i = 0; i < weights.Count && running <= draw; i++)
        {
            running += weights[i];
            if (weights[i] > 0)
                chosen = i;
        }

        return chosen;
    }
}
