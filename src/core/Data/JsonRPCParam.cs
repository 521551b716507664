namespace Tresk;

/// <summary>A remote call: the method's name and its arguments.</summary>
public class JsonRPCParam
{
    public string? Method;
    public object?[]? Values;

    public JsonRPCParam()
    {
    }

    public JsonRPCParam(string? method, object?[]? values) => (Method, Values) = (method, values);
}
