using Tresk.Engine;

namespace Curve;

/// <summary>An array of points, which nodes and objects convert to by their present world positions.</summary>
public class Path
{
    public Vector3[]? path { get; set; }

    public int Length => path?.Length ?? 0;

    public Vector3 this[int index] => (path ?? throw new InvalidOperationException("The path holds no points."))[index];

    public static implicit operator Path(Vector3[] points) => new() { path = points };

    public static implicit operator Path(SceneNode[] nodes) => Array.ConvertAll(nodes, node => node.Position);

    public static implicit operator Path(SceneObject[] objects) => Array.ConvertAll(objects, placed => placed.Node);

    public static implicit operator Vector3[](Path? path) => path?.path ?? [];
}
