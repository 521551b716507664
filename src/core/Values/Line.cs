using Tresk.Engine;

namespace Tresk;

/// <summary>A segment whose start keeps only x and y.</summary>
public struct Line(Vector3 start, Vector3 end)
{
    public Vector2 Start = (Vector2)start;
    public Vector3 End = end;
}
