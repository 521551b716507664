namespace UIBinding;

public abstract partial class LoopItemWrapper
{
    /// <summary>The number of rows that the elements make up.</summary>
    protected int ElementRows => RowsFor(Math.Max(Math.Max(InitialCount, Children.Count), 1));

    /// <summary>An element's size along the scroll axis.</summary>
    protected float ItemLength => IsHorizontal ? ItemSize.X : ItemSize.Y;

    /// <summary>
    /// Moves every element that is out of the window straight to where it is needed, however far that is.
    /// </summary>
    [InspectorButton]
    public void WrapContent()
    {
        int count = _childrenRealIndexs.Count;
        float lap = count == 0 ? 0 : RowsFor(count) * (ItemLength + Spacing);
        if (lap <= 0)
            return;

        // A window shorter than a lap, as wide gaps would make it, would throw an element to and fro for ever.
        float limit = MathF.Max(Extents + ItemLength / 2, lap / 2);
        float centre = Along(CenterofViewport);
        for (int place = 0; place < count; place++)
        {
            float behind = centre - Along(Children[place].LocalPosition);
            float excess = MathF.Abs(behind) - limit;
            if (excess > 0)
                Advance(place, MathF.Sign(behind) * (int)MathF.Ceiling(excess / lap));
        }
    }

    /// <summary>The length of this many rows with the gaps between them.</summary>
    protected float LengthOf(int rows) => rows == 0 ? 0 : ItemLength * rows + Spacing * (rows - 1);

    /// <summary>Gives the elements the first positions of the list, in order, and announces each.</summary>
    protected void LineUpChildren()
    {
        for (int place = 0; place < _childrenRealIndexs.Count; place++)
        {
            _childrenRealIndexs[place] = place;
            Children[place].LocalPosition = SlotOf(place);
            Announce(place, place);
        }
    }

    /// <summary>
    /// Where an item belongs: rows run right or down from the content's pivot, and are centred across it.
    /// </summary>
    private Vector3 SlotOf(int realIndex)
    {
        int row = (int)Math.Floor((double)realIndex / Columns);
        float along = (float)((row + 0.5) * ItemLength + (double)row * Spacing);
        float across = realIndex - row * Columns - (Columns - 1) / 2f;
        return IsHorizontal ? new(along, 0 - across * ItemSize.Y, 0) : new(across * ItemSize.X, -along, 0);
    }

    /// <summary>Tells the listeners which item the element at a place in <see cref="Children"/> stands for.</summary>
    private void Announce(int place, int realIndex) => UpdateItem(Children[place], place - place % Columns, realIndex);

    private int RowsFor(int items) => Columns >= 1
        ? (int)((items + (Columns - 1L)) / Columns)
        : throw Misconfigured($"needs at least one column, not {Columns}");

    /// <summary>How far a point lies in the direction in which the positions rise.</summary>
    private float Along(Vector3 point) => IsHorizontal ? point.X : -point.Y;

    /// <summary>Moves an element on by whole laps, or by as many of them as keep it inside the list.</summary>
    private void Advance(int place, int laps)
    {
        int count = _childrenRealIndexs.Count;
        int from = _childrenRealIndexs[place];
        if (MaxIndex > 0)
            laps = Math.Clamp(laps, -(Math.Max(from, MinIndex) / count), Math.Max(MaxIndex - 1 - from, 0) / count);
        if (laps == 0)
            return;

        int to = _childrenRealIndexs[place] = from + laps * count;
        Announce(place, to);

        // Placed by its slot rather than shifted, so that rounding does not add up over a long scroll.
        var child = Children[place];
        var slot = SlotOf(to);
        var position = child.LocalPosition;
        child.LocalPosition = IsHorizontal ? position with { X = slot.X } : position with { Y = slot.Y };
        if (Application.IsEditor)
            child.Name = $"{Template?.Name}_{to}";
    }
}
