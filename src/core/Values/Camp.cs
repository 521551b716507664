namespace Tresk;

/// <summary>The two teams of a match.</summary>
public enum Camp : byte
{
    Null,
    Red,
    Blue,
}

public static class CampHelper
{
    public static bool IsTeammate(Camp campA, Camp campB) => campA != Camp.Null && campA == campB;

    public static Camp GetOppositionCamp(Camp camp) => camp switch
    {
        Camp.Red => Camp.Blue,
        Camp.Blue => Camp.Red,
        _ => Camp.Null,
    };
}

public readonly struct CampComparer : IEqualityComparer<Camp>
{
    public bool Equals(Camp x, Camp y) => x == y;

    public int GetHashCode(Camp x) => (int)x;
}
