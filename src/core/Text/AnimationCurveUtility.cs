using Tresk.Engine;

public static class AnimationCurveUtility
{
    /// <summary>
    /// Reads what <see cref="Extensions.ToJson"/> writes, skipping keys with unreadable numbers; none when the text is
    /// no JSON list.
    /// </summary>
    /// <exception cref="FormatException">A key lacks one of its four members.</exception>
    public static AnimationCurve? FromJson(string json)
    {
        if (JsonTree.ParseOrNull(json) is not List<object?> items)
            return null;

        var keys = items.OfType<Dictionary<string, object?>>().Select(ReadKey).OfType<CurveKey>();
        return new([.. keys.DistinctBy(key => key.Time)]);
    }

    private static CurveKey? ReadKey(Dictionary<string, object?> key) =>
        Read(key, "time", out float time) && Read(key, "value", out float value)
        && Read(key, "outTangent", out float leaving) && Read(key, "inTangent", out float arriving)
            ? new(time, value, arriving, leaving)
            : null;

    private static bool Read(Dictionary<string, object?> key, string member, out float number)
    {
        string text = key.GetValueOrDefault(member)?.ToString()
            ?? throw new FormatException($"A key of the curve has no \"{member}\".");
        return float.TryParse(text, out number);
    }
}
