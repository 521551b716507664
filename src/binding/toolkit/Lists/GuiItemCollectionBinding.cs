/// <summary>Keeps one element for each item under its own object, which holds nothing else and needs a layout.</summary>
public class GuiItemCollectionBinding : ItemCollectionBinding
{
    /// <summary>Loads the template at a <see cref="TemplatePath"/>.</summary>
    public static Func<string, Template?>? PrefabLoader;

    public Vector3 LocalScale = Vector3.One;
    public Template? Template;

    /// <summary>Where to load the template from at the first insert, when none is given.</summary>
    public string? TemplatePath;

    /// <summary>Where a new element waits for the layout to place it.</summary>
    private static Vector3 OutOfSight => new(50000, 50000, 0);

    protected override void OnItemInsert(int position, ItemContext item)
    {
        if (!Template.IsAlive() && !string.IsNullOrEmpty(TemplatePath))
            Template = PrefabLoader?.Invoke(TemplatePath);
        if (!Template.IsAlive())
        {
            Log.Error("Template is Null", Owner);
            return;
        }

        var element = Template.Copy(Node);
        element.Node.LocalScale = LocalScale;
        element.Node.LocalPosition = OutOfSight;
        element.Node.SiblingIndex = position;
        element.Name = $"{Template.Name}_{position}";
        ItemModelView.On(element).SetContext(item, position);
    }

    protected override void OnItemRemove(int position) => Node.Children.ElementAtOrDefault(position)?.Owner.DestroyNow();

    protected override void OnItemsClear()
    {
        foreach (var child in Node.Children.ToArray())
            child.Owner.DestroyNow();
    }
}
