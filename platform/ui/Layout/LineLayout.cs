/*
 * Sizes and places active children in one pass of Arrange: each child gets its size across and
 * then along the line, the layout may fit itself to the total, and Place sets the positions. The
 * preferred sizes come from the same measuring without moving anything, so one line can be a child
 * of another. Axis doubles as an index into vectors, which lets the same code serve rows and
 * columns.
 */
namespace Tresk.Engine.UI;

/// <summary>
/// Places its active children in a row or a column. Along the line, texts and other layouts get their preferred size.
/// </summary>
public sealed class LineLayout : UiComponent, ILayoutElement
{
    [Stored]
    public Axis Axis
    {
        get;
        // Other values are refused because Along and its opposite, 1 - Along, must both be valid
        // vector indices.
        set => Change(ref field, value is Axis.Horizontal or Axis.Vertical
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), "A line runs horizontally or vertically."));
    }

    [Stored]
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Left, bottom, right and top.</summary>
    [Stored]
    public Vector4 Padding { get; set => Change(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => Change(ref field, value); }

    /// <summary>Makes every child as wide as the column, or as high as the row.</summary>
    [Stored]
    public bool FillAcross { get; set => Change(ref field, value); }

    /// <summary>Makes the layout itself exactly as long as its content.</summary>
    [Stored]
    public bool FitContent { get; set => Change(ref field, value); }

    public float preferredWidth => Preferred(0);

    public float preferredHeight => Preferred(1);

    private int Along => (int)Axis;

    private Vector2 Margins => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    internal void Arrange()
    {
        using var children = ActiveChildren();
        int across = 1 - Along;
        foreach (var child in children)
        {
            // Width first: the height that a text prefers depends on it.
            child.AnchorMin = child.AnchorMax = new(0, 1);
            if (FillAcross)
                Resize(child, across, RectNode.Size[across] - Margins[across]);
            Resize(child, Along, LengthOf(child));
        }

        float length = Preferred(Along);
        // Must precede Place, which reads the layout's size; once fitted, no room is spare and
        // alignment along the line has no effect.
        if (FitContent)
            Resize(RectNode, Along, length);
        Place(children, RectNode.Size[Along] - length);
    }

    private static void Resize(RectNode node, int axis, float length)
    {
        var size = node.Size;
        size[axis] = length;
        node.Size = size;
    }

    private void Place(List<RectNode> children, float spare)
    {
        var share = Alignment.Share();
        // Content longer than the layout makes the spare room negative: at -40, centred content
        // starts at -20 and overhangs both ends equally.
        float travelled = spare * share[Along];
        foreach (var child in children)
        {
            var fromTopLeft = (RectNode.Size - Margins - child.Size) * share;
            fromTopLeft[Along] = travelled;
            fromTopLeft += new Vector2(Padding.X, Padding.W);
            // Distances so far run down from the top, while positions run up from the top left
            // anchor. With 10 padding above, a child 30 high has its bottom at -40 and, with a
            // centred pivot, its position at -25.
            var bottomLeft = new Vector2(fromTopLeft.X, -fromTopLeft.Y - child.Size.Y);
            child.AnchoredPosition = bottomLeft + child.Size * child.Pivot;
            travelled += child.Size[Along] + Spacing;
        }
    }

    private float Preferred(int axis)
    {
        using var children = ActiveChildren();
        // Spacing lies only between children: three with a spacing of 5 add 10, and an empty line
        // adds none. Across the line, the largest present size counts.
        float content = axis == Along ? Spacing * Math.Max(0, children.Count - 1) : 0;
        foreach (var child in children)
            content = axis == Along ? content + LengthOf(child) : MathF.Max(content, child.Size[axis]);
        return content + Margins[axis];
    }

    /// <summary>
    /// A child without a layout element keeps the length it has.
    /// </summary>
    private float LengthOf(RectNode child) => child.Get<ILayoutElement>() is not { } element ? child.Size[Along]
        : Axis == Axis.Horizontal ? element.preferredWidth
        : element.preferredHeight;

    /// <summary>
    /// The list is borrowed, so the caller must dispose it.
    /// </summary>
    private ScratchList<RectNode> ActiveChildren()
    {
        var children = ScratchList<RectNode>.Borrow();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is RectNode { Owner.IsActive: true } child)
                children.Add(child);
        }

        return children;
    }
}
