/// <summary>Shows the method as a button in the inspector.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class InspectorButtonAttribute(
    InspectorDiplayMode mode = InspectorDiplayMode.AlwaysEnabled, string methodName = "")
    : Attribute
{
    public string MethodName = methodName;
    public InspectorDiplayMode Mode = mode;

    public InspectorButtonAttribute(string methodName) : this(InspectorDiplayMode.AlwaysEnabled, methodName)
    {
    }
}
