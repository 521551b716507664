namespace Tresk.Engine;

/// <summary>
/// The far side of the <see cref="ClassBridge"/>. Texts, numbers, flags and byte arrays cross as they
/// are; all else is the device's own.
/// </summary>
/// <remarks>Every failure is a <see cref="BridgeException"/>.</remarks>
public interface IBridgedDevice
{
    object FindClass(string name);

    object Create(string className, object?[] arguments);

    /// <summary>Calls a method of an object, or a static one of what <see cref="FindClass"/> gave.</summary>
    object? Call(object target, string method, object?[] arguments);

    object? GetField(object target, string field);
}
