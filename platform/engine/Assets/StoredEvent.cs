namespace Tresk.Engine;

/// <summary>An event whose listeners may be added in code or named in a template.</summary>
[Serializable]
public class StoredEvent<T>
{
    [Stored]
    private List<StoredCall> Calls { get; set; } = [];

    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    /// <summary>Calls the template's listeners, then those added in code.</summary>
    public void Invoke(T argument)
    {
        foreach (var call in Calls)
            call.Invoke(argument);
        _listeners?.Invoke(argument);
    }
}
