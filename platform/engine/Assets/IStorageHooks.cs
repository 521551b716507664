namespace Tresk.Engine;

/// <summary>Lets a stored object convert between its working form and its stored fields.</summary>
public interface IStorageHooks
{
    /// <summary>Runs before the fields are read for storing or copying.</summary>
    void OnBeforeStore();

    /// <summary>Runs after the fields were written by loading or copying.</summary>
    void OnAfterLoad();
}
