/// <summary>
/// Sorts a list in place. The comparison is true when its first argument must come after its second, and false for
/// equals.
/// </summary>
public static class Sort
{
    /// <summary>Equal elements keep their order.</summary>
    public static void BubbleSort<T>(IList<T>? sortArray, Func<T, T, bool> comparison)
    {
        // Passes repeat until one makes no swap. With "greater than", 3 1 2 becomes 1 2 3 in the
        // first pass, and the second ends the loop.
        for (bool swapped = true; swapped;)
        {
            swapped = false;
            // For a null list the comparison with a null count is false, so nothing runs.
            for (int i = 0; i + 1 < sortArray?.Count; i++)
            {
                if (!comparison(sortArray[i], sortArray[i + 1]))
                    continue;

                Swap(sortArray, i, i + 1);
                swapped = true;
            }
        }
    }

    /// <summary>
    /// Unlike BubbleSort, this may reorder equal elements.
    /// </summary>
    public static void QuikSort<T>(IList<T>? sortArray, Func<T, T, bool> comparison)
    {
        if (sortArray is not null)
            QuikSortMethod(sortArray, 0, sortArray.Count - 1, comparison);
    }

    private static void QuikSortMethod<T>(IList<T> sortArray, int left, int right, Func<T, T, bool> comparison)
    {
        if (left >= right)
            return;

        // The pivot is kept by value, because swaps can move it to another index.
        var pivot = sortArray[(left + right) / 2];
        int i = left - 1, j = right + 1;
        while (true)
        {
            // Neither scan checks bounds: elements equal to the pivot stop it, which is why the
            // comparison must be false for equals.
            do
                i++;
            while (comparison(pivot, sortArray[i]));
            do
                j--;
            while (comparison(sortArray[j], pivot));
            if (i >= j)
                break;
            Swap(sortArray, i, j);
        }

        // The scans met on one element, already in place, or just crossed; both remaining ranges
        // are shorter than this one.
        QuikSortMethod(sortArray, left, i - 1, comparison);
        QuikSortMethod(sortArray, j + 1, right, comparison);
    }

    private static void Swap<T>(IList<T> sortArray, int i, int j) =>
        (sortArray[i], sortArray[j]) = (sortArray[j], sortArray[i]);
}
