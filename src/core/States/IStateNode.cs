namespace Tresk.SM;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IStateNode
{
    /// <summary>Runs once, when the node is registered.</summary>
    void OnCreate(StateMachine machine);

    void OnEnter(object? param);

    void OnUpdate();

    void OnExit();
}
