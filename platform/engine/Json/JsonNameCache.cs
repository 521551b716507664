using System.Text.Json;

namespace Tresk.Engine;

/// <summary>
/// Hands out one string per short member name, so that trees of the same shape share their keys
/// instead of keeping a copy of each in every tree.
/// </summary>
internal static class JsonNameCache
{
    private const int LongestShared = 32;
    private const int Slots = 256;

    // One table a thread, so that parsing takes no lock.
    [ThreadStatic]
    private static string?[]? _slots;

    /// <summary>The name the reader stands on, which must be a property name.</summary>
    public static string NameOf(ref Utf8JsonReader reader)
    {
        if (reader.ValueIsEscaped || reader.HasValueSequence || reader.ValueSpan.Length > LongestShared)
            return reader.GetString()!;

        ref string? slot = ref (_slots ??= new string?[Slots])[SlotOf(reader.ValueSpan)];
        if (slot is not null && reader.ValueTextEquals(slot))
            return slot;

        return slot = reader.GetString()!;
    }

    private static int SlotOf(ReadOnlySpan<byte> utf8)
    {
        uint hash = 2166136261;
        foreach (byte letter in utf8)
            hash = (hash ^ letter) * 16777619;
        return (int)(hash % Slots);
    }
}
