using Tresk.Engine;

/// <summary>Picks the field's value from a list of texts.</summary>
public class ShowAsEnumAttribute : FieldDrawingAttribute
{
    public ShowAsEnumAttribute(params string[] list) => List = list;

    /// <summary>Takes the list from a public static method without arguments.</summary>
    public ShowAsEnumAttribute(Type type, string methodName)
    {
        if (type.GetMethod(methodName) is { } method)
            List = method.Invoke(null, null) as string[];
        else
            Log.Error($"NO SUCH METHOD {methodName} FOR {type.FullName}");
    }

    public string[]? List { get; }
}
