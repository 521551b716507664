namespace Tresk.Engine;

/// <summary>A run of indices of a vertex buffer, drawn with one pass of a material.</summary>
/// <param name="Vertices">The geometry; all of its indices are drawn unless a run is given.</param>
/// <param name="Material">The shader and its inputs.</param>
/// <param name="ToClip">Maps vertex positions to clip space.</param>
public readonly record struct DrawCall(Geometry Vertices, Material Material, Matrix4 ToClip)
{
    public int FirstIndex { get; init; }

    public int IndexCount { get; init; } = Vertices.Indices.Length;

    public int Pass { get; init; }

    /// <summary>The shader's main texture; none is plain white.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The only pixels of the target that may change.</summary>
    public Rect? Clip { get; init; }

    /// <summary>Takes the indices in pairs, as lines, instead of as triangles.</summary>
    public bool Lines { get; init; }
}
