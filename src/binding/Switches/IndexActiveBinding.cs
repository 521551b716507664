namespace UIBinding;

/// <summary>Chooses among several looks by an int value; the index it shows is never negative.</summary>
public abstract class IndexActiveBinding : ValueBinding<Property<int>, int>
{
    /// <summary>The value as it is, or -1 while unbound.</summary>
    public int GetValue() => Bound?.Value ?? -1;

    /// <summary>The choice at an index, the last one standing for all beyond it; false when there are none.</summary>
    private protected static bool TryChoose<T>(T[]? choices, int index, out T chosen)
    {
        chosen = choices is [_, ..] ? choices[Math.Min(index, choices.Length - 1)] : default!;
        return choices is [_, ..];
    }

    /// <summary>The int value at a path, climbing as its leading "/" say; one of another kind is passed over.</summary>
    protected Property<int>? FillIntProperty(ref string path, string? processedPath) =>
        FindAnyKind(ref path, processedPath) as Property<int>;

    private protected override Property<int>? Find() => FillIntProperty(ref Path, ProcessedPath);

    private protected override int Read() => Math.Max(GetValue(), 0);
}
