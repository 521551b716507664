namespace UIBinding;

public abstract partial class BaseBinding
{
    /// <summary>Whether the path that decides the scope starts with "/", so that the scope must not be preset.</summary>
    internal virtual bool ClimbsScope => false;

    private protected string PlaceInScene => Utils.GetDisplayHierarchy(Node);

    protected override void OnReset() => OnValidated();

    // The root view is validated before the bindings below it, so their paths may not be trimmed yet.
    private protected static bool Climbs(string? path) => path.AsSpan().TrimStart().StartsWith('/');

    /// <summary>Trims a path and, when it is a single name, spells out the field that holds its value.</summary>
    private protected static void Normalize(ref string path, ref string processedPath)
    {
        path = path.Trim();
        if (!path.Contains(BindingCore.PropertySeparator))
            processedPath = ModelMembers.ValueFieldName(path.TrimStart('/'));
    }

    /// <summary>Whether a path is given; a missing one is reported under the name of its field.</summary>
    private protected bool RequirePath(string? path, string fieldName = "Path")
    {
        if (!string.IsNullOrEmpty(path))
            return true;

        Log.Error($"{fieldName} Is Null \n{PlaceInScene}", Owner);
        return false;
    }

    private protected void ValidatePath(ref string path, ref string processedPath, string fieldName)
    {
        if (RequirePath(path, fieldName) && Utils.IsBeingAuthored(this))
            Normalize(ref path, ref processedPath);
    }
}
