namespace UIBinding;

public delegate void Command();

public delegate void ParamsCommand(params object?[] param);

/// <summary>Finds a model's method by its path and keeps it ready for a view to run.</summary>
public abstract class CommandBinding : BaseBinding
{
    /// <inheritdoc cref="SingleBinding.Path"/>
    public string Path = "";

    internal override bool ClimbsScope => Climbs(Path);

    protected override void OnValidated()
    {
        if (RequirePath(Path))
            Path = Path.Trim();
    }

    /// <summary>Looks the command up in the binding's scope; without a scope the last outcome stands.</summary>
    private protected T? FindCommand<T>(Func<ModelView, string, T?> find) where T : Delegate
    {
        if (GetModelView(ref Path) is not { } scope)
            return null;

        var command = find(scope, Path);
        IsPropertyFound = command is not null;
        return command;
    }
}
