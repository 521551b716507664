namespace UIBinding;

/// <summary>Owns the elements of a recycling list, and moves those that scroll out of sight to the other end.</summary>
/// <remarks>It sits on the scrolled content. A row is <see cref="Columns"/> elements across the scroll axis.</remarks>
public abstract partial class LoopItemWrapper : SceneComponent
{
    public const int MinIndex = 0;

    // Far more than any screen shows at once; a larger count is a slip that would freeze the game while it is met.
    private const int MostElements = 10_000;

    /// <summary>The elements; any that a template lists here are used before copies are made.</summary>
    public List<SceneNode> Children = [];

    public Dictionary<SceneNode, ItemModelView> ItemContextMaps = [];
    public int Columns = 1;

    [NonSerialized]
    public bool Inited;

    /// <summary>How many elements there are, whatever the number of items; a grid rounds it up to whole rows.</summary>
    public int InitialCount = 8;

    public Vector2 ItemSize = new(20, 20);

    /// <summary>The number of items; with 0 the elements wrap without end in both directions.</summary>
    public int MaxIndex;

    public OnInitializeItem? onInitializeItem;

    /// <summary>The gap between rows.</summary>
    public float Spacing;

    public Template? Template;

    private readonly List<int> _childrenRealIndexs = [];

    /// <summary>Tells that an element now stands for another item.</summary>
    /// <param name="modelView">The element's view.</param>
    /// <param name="index">The place in <see cref="Children"/> of the first element of its row.</param>
    /// <param name="realIndex">The item's position in the list.</param>
    public delegate void OnInitializeItem(ItemModelView modelView, int index, int realIndex);

    public abstract bool IsHorizontal { get; }

    /// <summary>The viewport's pivot in the content's coordinates.</summary>
    public abstract Vector3 CenterofViewport { get; }

    /// <summary>Half the length that the elements cover together.</summary>
    public abstract float Extents { get; set; }

    public abstract RectNode? Content { get; set; }

    public abstract RectNode? Viewport { get; set; }

    /// <summary>Puts each element on the slot of its own number and announces it.</summary>
    public abstract void ResetChildPositions();

    /// <summary>Starts over at the beginning of the list, with the same elements.</summary>
    public abstract void ReInit();

    /// <summary>Creates the missing elements and lines them all up, unless that has been done.</summary>
    public void Init()
    {
        if (Inited)
            return;

        CheckSetUp();
        _childrenRealIndexs.Clear();
        ItemContextMaps.Clear();
        for (int count = ElementRows * Columns; Children.Count < count;)
            Children.Add(CreateElement());

        foreach (var child in Children)
        {
            _childrenRealIndexs.Add(_childrenRealIndexs.Count);
            ItemContextMaps[child] = ItemModelView.On(child.Owner);
        }

        ResetChildPositions();
        Inited = true;
    }

    /// <summary>Sizes the content for this many items and goes back to the beginning.</summary>
    public void SetMaxIndex(int max)
    {
        MaxIndex = Math.Max(max, MinIndex);
        float length = LengthOf(RowsFor(MaxIndex));
        Content?.SizeDelta = IsHorizontal ? new(length, ItemSize.Y * Columns) : new(ItemSize.X * Columns, length);
        ReInit();
    }

    public void UpdateItem(SceneNode item, int index, int realIndex) =>
        onInitializeItem?.Invoke(ItemContextMaps[item], index, realIndex);

    /// <summary>The view of the element that stands for a position now, if any does.</summary>
    public ItemModelView? GetModeView(int position) =>
        _childrenRealIndexs.IndexOf(position) is >= 0 and int place ? ItemContextMaps[Children[place]] : null;

    /// <summary>Each element's view, with the position it stands for.</summary>
    internal IEnumerable<(ItemModelView View, int Position)> Elements() =>
        _childrenRealIndexs.Select((position, place) => (ItemContextMaps[Children[place]], position));

    protected override void OnValidated() => MaxIndex = Math.Max(MaxIndex, MinIndex);

    private void CheckSetUp()
    {
        if (InitialCount > MostElements || Columns > MostElements)
            throw Misconfigured($"cannot keep {Math.Max(InitialCount, Columns)} elements, only up to {MostElements}");

        if (Children.Exists(child => !child.IsAlive() || child == Node || !child.IsAtOrBelow(Node)))
            throw Misconfigured($"lists something among its {nameof(Children)} that is not an object below it");
    }

    private SceneNode CreateElement()
    {
        if (!Template.IsAlive())
            throw Misconfigured($"has no {nameof(Template)}");

        var element = Template.Copy(Node).Node;
        element.LocalScale = Vector3.One;
        element.Name = $"{Template.Name}_{Children.Count}";
        return element;
    }

    private InvalidOperationException Misconfigured(string problem) =>
        new($"The recycling list {Utils.GetDisplayHierarchy(Node)} {problem}.");
}
