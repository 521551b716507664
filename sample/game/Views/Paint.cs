namespace Tresk.Sample;

/// <summary>What a facet of an <see cref="Airframe"/> is covered with.</summary>
public enum Paint
{
    /// <summary>The element's own colour.</summary>
    Livery,
    Hull,
    Glass,
}
