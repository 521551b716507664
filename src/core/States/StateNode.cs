namespace Tresk.SM;

/// <summary>A state that remembers its machine and needs only an entry step.</summary>
public abstract class StateNode : IStateNode
{
    /// <summary>Set when the node is registered.</summary>
    protected StateMachine _machine = null!;

    public virtual void OnCreate(StateMachine machine) => _machine = machine;

    public abstract void OnEnter(object? param);

    public virtual void OnUpdate()
    {
    }

    public virtual void OnExit()
    {
    }
}
