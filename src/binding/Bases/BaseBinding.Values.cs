namespace UIBinding;

public abstract partial class BaseBinding
{
    /// <summary>The content of a text or number value; none for any other kind.</summary>
    protected static object? GetTextValue(Property? property) => PropertyKinds.ReadBoxed(property);

    /// <summary>The content of a number value; 0 for any other kind.</summary>
    protected static double GetNumericValue(Property? property) => PropertyKinds.ReadNumber(property);

    /// <summary>Writes a number value; the integer kinds drop the fraction.</summary>
    protected static void SetNumericValue(Property? property, double value) => PropertyKinds.WriteNumber(property, value);

    /// <summary>Writes a text value, or a number value when the text parses as a number of its kind.</summary>
    protected static void SetTextValue(Property? property, string? text) => PropertyKinds.WriteText(property, text);

    /// <summary>The text or number value at a path; one of another kind is reported.</summary>
    protected Property? FillTextProperties(ref string path, string? processedPath)
    {
        var found = FindAnyKind(ref path, processedPath);
        if (found is null || PropertyKinds.IsTextOrNumber(found))
            return found;

        ReportWrongKind($"path: {path}, processedPath : {processedPath}", found.GetType());
        return null;
    }

    /// <summary>The number value at a path; one of another kind is reported.</summary>
    protected Property? FillNumericProperties(ref string path, string? processedPath)
    {
        var found = FindAnyKind(ref path, processedPath);
        if (found is null || PropertyKinds.IsNumber(found))
            return found;

        ReportWrongKind($"path : {path} , processedPath : {processedPath}", found.GetType());
        return null;
    }

    /// <summary>The <typeparamref name="T"/> at a path; a value of another kind is reported.</summary>
    protected T? FillProperty<T>(ref string path, string? processedPath) where T : Property
    {
        var found = FindAnyKind(ref path, processedPath);
        if (found is not (null or T))
            ReportWrongKind($"path : {path} , processedPath : {processedPath} {found.GetType()}", typeof(T));
        return found as T;
    }

    private protected Property? FindAnyKind(ref string path, string? processedPath) =>
        GetModelView(ref path)?.FindProperty(path, processedPath);

    private void ReportWrongKind(string what, Type type) =>
        Log.Error($"{what} Property Found But Not UIBinding Property {type}", Owner);
}
