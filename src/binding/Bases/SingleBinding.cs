namespace UIBinding;

/// <summary>A binding with one path.</summary>
public abstract class SingleBinding : BaseBinding
{
    /// <summary>Names separated by ".", after one "/" for each model view to climb.</summary>
    public string Path = "";

    /// <summary>The model's field that holds the value, for a path of one name; empty for the usual field.</summary>
    public string ProcessedPath = "";

    internal override bool ClimbsScope => Climbs(Path);

    protected override void OnValidated() => ValidatePath(ref Path, ref ProcessedPath, nameof(Path));
}
