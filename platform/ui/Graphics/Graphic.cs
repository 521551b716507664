namespace Tresk.Engine.UI;

/// <summary>
/// Something that a canvas draws; one to an object. Its mesh is made again only after it was marked dirty.
/// </summary>
public abstract class Graphic : UiComponent
{
    // A stack, as making one mesh may ask for another's.
    [ThreadStatic]
    private static Stack<VertexBuffer>? _idleWorkbenches;

    private readonly VertexBuffer _mesh = new();
    private bool _meshIsDirty = true;

    [Stored]
    public Color Color { get; set => ChangeMesh(ref field, value); } = Color.White;

    /// <summary>Whether the pointer hits this graphic's rectangle rather than what lies behind it.</summary>
    [Stored]
    public bool StopsPointer { get; set => Change(ref field, value); } = true;

    /// <summary>None draws with <see cref="Material.Default"/>.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>
    /// Multiplied into the drawn colour without remaking the mesh; controls show their state with it.
    /// </summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    public Canvas? Canvas => Owner.FindInParents<Canvas>();

    /// <summary>The texture that the mesh samples; none is plain white.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>
    /// Around the <see cref="CurrentMesh"/>, which effects and overflowing text take beyond the rectangle.
    /// </summary>
    internal Rect MeshBounds { get; private set; }

    /// <summary>The asset that shapes the mesh, if one does.</summary>
    internal virtual EngineObject? MeshSource => null;

    public void MarkMeshDirty()
    {
        _meshIsDirty = true;
        Node.MarkChanged();
    }

    /// <summary>The mesh in the node's own space, with the enabled <see cref="MeshEffect"/>s applied.</summary>
    public VertexBuffer CurrentMesh()
    {
        if (_meshIsDirty || IsMeshStale)
        {
            _meshIsDirty = false;
            _mesh.Clear();
            Guard.Run(this, static graphic => graphic.BuildMesh());
            MeshBounds = BoundsOf(_mesh.Vertices);
        }

        return _mesh;
    }

    /// <summary>The nearest point of the node's own space that falls on a corner of a screen pixel.</summary>
    public Vector2 SnapToPixel(Vector2 point)
    {
        var onScreen = Node.LocalToWorld.MapPoint(point);
        return Node.LossyScale is { X: not 0, Y: not 0, Z: not 0 }
            ? Node.ScreenToLocal(new(MathF.Round(onScreen.X), MathF.Round(onScreen.Y)))
            : point;
    }

    /// <summary>For a graphic whose mesh depends on something that does not announce its changes.</summary>
    private protected virtual bool IsMeshStale => false;

    /// <summary>Fills the emptied buffer.</summary>
    protected abstract void PopulateMesh(VertexBuffer buffer);

    protected override void OnEnabled()
    {
        _ = RectNode;
        MarkMeshDirty();
    }

    protected override void OnRectChanged() => MarkMeshDirty();

    protected void ChangeMesh<T>(ref T setting, T value) => _meshIsDirty |= Change(ref setting, value);

    private protected virtual void BuildMesh()
    {
        // The mesh is made on a shared buffer and kept at the size it came to: a buffer of its own would grow by
        // doubling as it fills, and hold up to twice the mesh for as long as the graphic lives.
        var workbench = _idleWorkbenches is { Count: > 0 } idle ? idle.Pop() : new VertexBuffer();
        try
        {
            PopulateMesh(workbench);
            using var effects = ScratchList<MeshEffect>.Borrow();
            Owner.GetAll(effects);
            foreach (var effect in effects)
            {
                if (effect.IsActiveAndEnabled)
                    effect.ModifyMesh(workbench);
            }
        }
        finally
        {
            _mesh.CopyFrom(workbench);
            workbench.Clear();
            (_idleWorkbenches ??= new()).Push(workbench);
        }
    }

    private static Rect BoundsOf(ReadOnlySpan<Vertex> vertices)
    {
        Vector2 min = vertices.IsEmpty ? default : (Vector2)vertices[0].Position, max = min;
        foreach (ref readonly var vertex in vertices)
            (min, max) = (Vector2.Min(min, (Vector2)vertex.Position), Vector2.Max(max, (Vector2)vertex.Position));
        return Rect.FromCorners(min, max);
    }
}
