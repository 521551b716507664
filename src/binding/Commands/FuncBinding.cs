namespace UIBinding;

/// <summary>Binds a method without arguments that answers yes or no.</summary>
public class FuncBinding : CommandBinding
{
    public Func<bool>? Func;

    protected override void Bind() => Func = FindCommand(static (scope, path) => scope.FindFunc(path));

    protected override void Unbind() => Func = null;
}
