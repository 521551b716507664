namespace UIBinding;

/// <summary>The model view at the top of a screen.</summary>
public class RootModelView : ModelView
{
    /// <summary>The model to adopt at creation, unless one was set before.</summary>
    public ComponentContext? DefaultContext;

    public override int ExecutionOrder => int.MinValue;

    /// <summary>
    /// Sets the model if there is none, or when told to rewrite. It neither rebinds nor clears the cache.
    /// </summary>
    public void SetContext(IContext? context, bool rewrite)
    {
        if (rewrite || Context is null)
            Context = context;
    }

    /// <summary>Stores this view in the enabled bindings of its scope, which saves them the search at run time.</summary>
    [InspectorButton]
    public void SetValueInEditor() => AssignScope(Node);

    protected override void OnCreated()
    {
        if (DefaultContext.IsAlive())
            Context ??= DefaultContext;
    }

    protected override void OnValidated()
    {
        if (Utils.IsBeingAuthored(this))
            SetValueInEditor();
    }

    protected override void OnReset() => OnValidated();

    private void AssignScope(SceneNode node)
    {
        foreach (var binding in node.Owner.Components.OfType<BaseBinding>())
        {
            if (!binding.ClimbsScope)
                binding.ModelView = binding.Enabled ? this : null;
        }

        foreach (var child in node.Children.Where(child => child.Get<ModelView>() is null))
            AssignScope(child);
    }
}
