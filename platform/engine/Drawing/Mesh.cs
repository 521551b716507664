namespace Tresk.Engine;

/// <summary>A shape as an asset: positions, their texture coordinates, and triangles as triples of indices.</summary>
public sealed class Mesh : DataAsset
{
    public Vector3[] Positions = [];
    public Vector2[] Uv = [];
    public int[] Triangles = [];
}
