namespace Tresk.Engine.Phone;

/// <summary>A call that reached a recorded class of the phone. Maps arrive as dictionaries.</summary>
public sealed record SdkCall(string Method, IReadOnlyList<object?> Arguments)
{
    public override string ToString() => $"{Method}({string.Join(", ", Arguments)})";
}
