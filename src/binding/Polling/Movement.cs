namespace UIBinding;

/// <summary>How far a view has to move before the model is written. Something that is not a number never has.</summary>
internal static class Movement
{
    private const double SmallestStep = 1e-7;
    private const float SmallestSquaredDistance = 0.00001f * 0.00001f;

    public static bool IsNoticeable(double from, double to) => Math.Abs(to - from) > SmallestStep;

    public static bool IsNoticeable(Vector2 from, Vector2 to) => (to - from).SquaredLength >= SmallestSquaredDistance;

    public static bool IsNoticeable(Vector3 from, Vector3 to) => (to - from).SquaredLength >= SmallestSquaredDistance;
}
