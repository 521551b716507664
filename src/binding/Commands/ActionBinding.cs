namespace UIBinding;

/// <summary>Binds a method without arguments or result.</summary>
public abstract class ActionBinding : CommandBinding
{
    public Action? Action;

    protected override void Bind() => Action = FindCommand(static (scope, path) => scope.FindAction(path));

    protected override void Unbind() => Action = null;
}
