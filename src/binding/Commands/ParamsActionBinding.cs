namespace UIBinding;

/// <summary>Binds a method that takes an array of arguments, which the template or the code supplies.</summary>
public abstract class ParamsActionBinding : CommandBinding
{
    public Action<object?[]?>? Action;

    /// <summary>What the command is called with.</summary>
    public object?[]? Args;

    /// <summary>The arguments as the template gives them; they become <see cref="Args"/> at every bind.</summary>
    public Parameter[] Params = [];

    private bool _paramsSeted;

    /// <summary>Supplies the arguments from code; <see cref="Params"/> no longer counts from then on.</summary>
    public void SetParams(params object?[]? ps)
    {
        Args = ps;
        _paramsSeted = true;
    }

    /// <exception cref="FormatException">The text of a number parameter is not such a number.</exception>
    protected override void Bind()
    {
        Action = FindCommand(static (scope, path) => scope.FindParamsAction(path));
        if (Action is null || _paramsSeted)
            return;

        if (Args?.Length != Params.Length)
            Args = new object?[Params.Length];
        for (int i = 0; i < Params.Length; i++)
            Args[i] = Params[i].ToArgument();
    }

    protected override void Unbind() => Action = null;
}
