namespace Tresk.Engine.UI;

/// <summary>
/// The root of a UI: it covers the screen, or its camera's part of it, and draws the graphics below it in tree order.
/// </summary>
public sealed class Canvas : UiComponent
{
    // Arranging can resize texts, and texts can grow the glyph atlas; both settle at once in practice.
    private const int MostPasses = 4;

    private readonly CanvasBatches _batches = new();
    private int? _builtAt;

    /// <summary>The camera that draws the canvas, through its image effects; none draws it over all cameras.</summary>
    [Stored]
    public Camera? Camera { get; set; }

    /// <summary>Canvases of greater order are drawn later and get the pointer first.</summary>
    [Stored]
    public int SortOrder { get; set; }

    /// <summary>Screen pixels for each unit of the canvas.</summary>
    [Stored]
    public float ScaleFactor { get; set; } = 1;

    [Stored]
    public ShaderChannels ExtraChannels { get; set => Change(ref field, value); }

    internal bool IsOverlay => !Camera.IsAlive();

    private Rect Area => Camera.IsAlive() ? Camera.PixelRect : new(0, 0, Display.Width, Display.Height);

    protected override void OnEnabled()
    {
        if (Node.Parent?.Owner.FindInParents<Canvas>() is { } outer)
            throw new InvalidOperationException(
                $"The canvas \"{Node.Path}\" cannot lie inside the canvas \"{outer.Name}\".");

        Canvases.Add(this);
        Fit();
    }

    protected override void OnDisabled() => Canvases.Remove(this);

    internal void Refresh()
    {
        Fit();
        if (_batches.UsesDestroyedAsset)
            Node.MarkChanged();

        for (int pass = 0; pass < MostPasses && _builtAt != Node.ChangeStamp; pass++)
        {
            _builtAt = Node.ChangeStamp;
            Arrange();
            _batches.Rebuild(this, Area);
        }
    }

    internal void Draw()
    {
        var area = Area;
        var projection = Matrix4.Orthographic(area.X, area.XMax, area.Y, area.YMax, -10_000, 10_000);
        _batches.Draw(projection, Rendering.Viewport.Min - area.Min);
    }

    internal Graphic? GraphicAt(Vector2 point) => _batches.GraphicAt(point);

    private void Fit()
    {
        var area = Area;
        if (Get<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
            ScaleFactor = scaler.ScaleFor(area.Size);

        var rect = RectNode;
        rect.LocalScale = new(ScaleFactor, ScaleFactor, ScaleFactor);
        rect.SizeDelta = area.Size / ScaleFactor;
        rect.AnchoredPosition = area.Min + area.Size * rect.Pivot;
    }

    private void Arrange()
    {
        using var layouts = ScratchList<LineLayout>.Borrow();
        Owner.FindAllInChildren(layouts);
        foreach (var layout in layouts)
        {
            if (layout.IsActiveAndEnabled)
                layout.Arrange();
        }
    }
}
