/// <summary>Recycles elements as a <see cref="ScrollView"/> scrolls; it goes on the view's content.</summary>
/// <remarks>Put the content's pivot on the edge where the list begins, and the viewport's in its middle.</remarks>
public class GuiLoopItemWrapper : LoopItemWrapper
{
    /// <summary>By default the nearest one on this object or above it.</summary>
    public ScrollView? ScrollRect;

    public override bool IsHorizontal => !ScrollRect.IsAlive() || ScrollRect.Horizontal;

    public override Vector3 CenterofViewport =>
        Content is null || Viewport is null ? default : Content.WorldToLocal.MapPoint(Viewport.Position);

    public override float Extents { get; set; }

    public override RectNode? Content { get; set; }

    public override RectNode? Viewport { get; set; }

    public override void ResetChildPositions() => LineUpChildren();

    public override void ReInit()
    {
        if (!ScrollRect.IsAlive())
            return;

        ScrollRect.StopMovement();
        Inited = false;
        Init();
        ScrollRect.NormalizedPosition = IsHorizontal ? new(0, 0.5f) : new(0.5f, 1);
        ResetChildPositions();
    }

    protected override void OnCreated()
    {
        if (!ScrollRect.IsAlive())
            ScrollRect = Owner.FindInParents<ScrollView>();
        if (ScrollRect is null)
            return;

        Content = ScrollRect.Content;
        Viewport = ScrollRect.Viewport;
        ScrollRect.ValueChanged += OnScrolled;
        Extents = LengthOf(ElementRows) / 2;
        SetMaxIndex(MaxIndex);
    }

    protected override void OnDestroyed() => ScrollRect?.ValueChanged -= OnScrolled;

    protected override void OnValidated()
    {
        base.OnValidated();

        // The axis is the scroll view's, so it has to be known before the sizes can be compared.
        ScrollRect ??= Owner.FindInParents<ScrollView>();
        if (Template?.Root.Node is RectNode rect && (IsHorizontal ? rect.Size.X : rect.Size.Y) != ItemLength)
            Log.Error("循环列表的ItemSize和实际值不匹配", Owner);
    }

    private void OnScrolled(Vector2 position) => WrapContent();
}
