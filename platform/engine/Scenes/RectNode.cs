namespace Tresk.Engine;

/// <summary>A node that is also a rectangle, anchored to its parent's rectangle.</summary>
public sealed class RectNode : SceneNode
{
    internal RectNode()
    {
    }

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>The point that the node's position names, as a fraction of its own rectangle.</summary>
    [Stored]
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size less the distance between the anchors: the size itself when they coincide.</summary>
    [Stored]
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The size whatever the anchors are; setting it leaves the pivot in place.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            base.LocalPosition = base.LocalPosition with { Z = value.Z };
            AnchoredPosition = (Vector2)value - AnchorPoint;
        }
    }

    private Rect ParentRect => (Parent as RectNode)?.Rect ?? default;

    private Vector2 AnchorSpan => (AnchorMax - AnchorMin) * ParentRect.Size;

    private Vector2 AnchorPoint => ParentRect.Min + AnchorMin * ParentRect.Size + AnchorSpan * Pivot;

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    internal override void FollowParent()
    {
        var position = AnchorPoint + AnchoredPosition;
        base.LocalPosition = new(position.X, position.Y, base.LocalPosition.Z);

        var size = AnchorSpan + SizeDelta;
        var rect = new Rect(Vector2.Zero - size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        MarkChanged();
        for (int i = 0; i < Children.Count; i++)
            Children[i].FollowParent();
        for (int i = 0; i < Owner.Components.Count; i++)
            Owner.Components[i].RunRectChanged();
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting.Equals(value))
            return;

        setting = value;
        FollowParent();
    }
}
