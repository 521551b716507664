/*
 * Turns a canvas's node tree into screen-space vertices and a list of draws. Rebuild clears
 * everything, lets Collect walk the tree for visible graphics and pointer targets, then has Add
 * append each mesh and merge it into the last batch where possible. Draw and GraphicAt work from
 * what the latest Rebuild left behind. The assets used are remembered, so that the canvas can
 * notice a destroyed one and rebuild.
 */
namespace Tresk.Engine.UI;

/// <summary>
/// A canvas's graphics as one vertex buffer, cut into as few draws as their materials, textures and clips allow.
/// </summary>
internal sealed class CanvasBatches
{
    private readonly DrawnVertexBuffer _vertices = new();
    private readonly List<Batch> _batches = [];
    /// <summary>
    /// In tree order, each with the clip in force at the last rebuild.
    /// </summary>
    private readonly List<(Graphic Graphic, Rect Clip)> _pointerStops = [];
    private readonly List<EngineObject> _assets = [];
    private bool _passesUv1;

    /// <summary>Assets do not announce their end, so the ones being drawn have to be asked.</summary>
    public bool UsesDestroyedAsset => _assets.Exists(static asset => !asset.IsAlive());

    public void Rebuild(Canvas canvas, Rect area)
    {
        _vertices.Clear();
        _batches.Clear();
        _pointerStops.Clear();
        _assets.Clear();
        _passesUv1 = (canvas.ExtraChannels & ShaderChannels.Uv1) != 0;

        // Drawn graphics are found first, so that the buffer is sized once rather than grown through every doubling.
        using var drawn = ScratchList<Drawn>.Borrow();
        Collect(canvas.Node, area, alpha: 1, stopsPointer: true, drawn);
        int vertices = 0, indices = 0;
        foreach (var item in drawn)
            (vertices, indices) = (vertices + item.Mesh.VertexCount, indices + item.Mesh.Indices.Length);
        _vertices.Reserve(vertices, indices);
        foreach (var item in drawn)
            Add(item);
    }

    /// <summary>
    /// The vertices and clips are in screen pixels; the matrix takes care of the vertices, but each
    /// clip has to be shifted to the target here.
    /// </summary>
    public void Draw(Matrix4 toClip, Vector2 screenToTarget)
    {
        foreach (var batch in _batches)
        {
            Rendering.Draw(new(_vertices, batch.Material, toClip)
            {
                FirstIndex = batch.FirstIndex,
                IndexCount = batch.IndexCount,
                Texture = batch.Texture,
                Clip = new(batch.Clip.Min + screenToTarget, batch.Clip.Size),
            });
        }
    }

    public Graphic? GraphicAt(Vector2 point)
    {
        // Searched backwards, because what comes later in the tree is drawn on top.
        for (int i = _pointerStops.Count - 1; i >= 0; i--)
        {
            var (graphic, clip) = _pointerStops[i];
            // The graphic may have been switched off since the rebuild, so it is asked again. The
            // point is tested in the node's own space, which keeps the test exact for a turned
            // rectangle.
            if (graphic.IsActiveAndEnabled
                && clip.Contains(point)
                && graphic.RectNode.Rect.Contains(graphic.Node.ScreenToLocal(point)))
                return graphic;
        }

        return null;
    }

    /// <summary>
    /// Clip, alpha and stopsPointer are passed by value, so what a node changes reaches its
    /// descendants but not its siblings.
    /// </summary>
    private void Collect(SceneNode node, Rect clip, float alpha, bool stopsPointer, List<Drawn> drawn)
    {
        // Nested groups multiply: 0.5 inside 0.5 gives 0.25. Once a group lets the pointer
        // through, no group below it can stop it again.
        if (node.Get<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            (alpha, stopsPointer) = (alpha * FloatMath.Clamp01(group.Alpha), stopsPointer && group.StopsPointer);

        if (node.Get<Graphic>() is { IsActiveAndEnabled: true } graphic && node is RectNode)
        {
            var mesh = graphic.CurrentMesh();
            var tint = graphic.Tint with { A = graphic.Tint.A * alpha };
            if (!mesh.Indices.IsEmpty
                && tint.A > 0
                && !graphic.Node.ScreenBounds(graphic.MeshBounds).Intersect(clip).IsEmpty)
                drawn.Add(new(graphic, mesh, clip, tint));
            // Independent of the test above: a fully transparent graphic is not drawn but still
            // catches the pointer.
            if (stopsPointer && graphic.StopsPointer)
                _pointerStops.Add((graphic, clip));
        }

        // Narrowed only after the node's own graphic was handled, so a clip does not cut the
        // graphic beside it. An empty clip ends the walk below this node.
        if (node.Get<RectClip>() is { IsActiveAndEnabled: true } mask)
            clip = clip.Intersect(mask.ScreenRect);

        for (int i = 0; i < node.Children.Count && !clip.IsEmpty; i++)
        {
            if (node.Children[i].Owner.IsActive)
                Collect(node.Children[i], clip, alpha, stopsPointer, drawn);
        }
    }

    private void Add(Drawn drawn)
    {
        var (graphic, mesh, clip, tint) = drawn;
        // Called only to watch the asset; the mesh itself is already in hand.
        Use(graphic.MeshSource);
        var material = Use(graphic.Material) ?? Material.Default;
        // The first index is the buffer's length before Append, so the batch must be made before
        // the mesh is added.
        var batch = new Batch(material, Use(graphic.mainTexture), clip, _vertices.Indices.Length, mesh.Indices.Length);
        var toScreen = graphic.Node.LocalToWorld;
        // Writes through the reference into the buffer. Positions become screen positions, so
        // graphics of different nodes can share one draw.
        foreach (ref var vertex in _vertices.Append(mesh))
        {
            vertex.Position = toScreen.MapPoint(vertex.Position);
            vertex.Color = (Color)vertex.Color * tint;
            vertex.Uv1 = _passesUv1 ? vertex.Uv1 : default;
        }

        // Only the last batch may grow, which keeps the drawing order: materials A, B, A make
        // three draws. Its indices end where the new ones begin, so adding the counts is enough,
        // such as 6 and 6 to 12.
        if (_batches is [.., var last]
            && last.Material == batch.Material
            && last.Texture == batch.Texture
            && last.Clip == clip)
            _batches[^1] = last with { IndexCount = last.IndexCount + batch.IndexCount };
        else
            _batches.Add(batch);
    }

    /// <summary>Gives the asset, and watches it from now on; gives none for a destroyed one.</summary>
    private T? Use<T>(T? asset) where T : EngineObject
    {
        if (!asset.IsAlive())
            return null;

        _assets.Add(asset);
        return asset;
    }

    /// <summary>A graphic that shows, with its mesh, its clip and its tint with the groups' alpha in it.</summary>
    private readonly record struct Drawn(Graphic Graphic, VertexBuffer Mesh, Rect Clip, Color Tint);

    private readonly record struct Batch(
        Material Material, Texture? Texture, Rect Clip, int FirstIndex, int IndexCount);
}
