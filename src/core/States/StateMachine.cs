namespace Tresk.SM;

/// <summary>A state machine whose nodes are addressed by their exact type; any node may follow any other.</summary>
/// <remarks>A change asked for inside an entry or exit step happens at once, nested in the outer one.</remarks>
public class StateMachine(object? owner)
{
    private readonly OrderedDictionary<Type, IStateNode> _nodes = new(100);
    private IStateNode? _curNode;
    private IStateNode? _preNode;

    public object? Owner { get; } = owner;

    /// <summary>The full type name of the current node; empty when there is none.</summary>
    public string CurrentNode => _curNode?.GetType().FullName ?? "";

    /// <summary>The full type name of the previous node; empty when there is none.</summary>
    public string PreviousNode => _preNode?.GetType().FullName ?? "";

    /// <summary>Creates and registers a node; a second one of a type is logged and dropped.</summary>
    public void AddNode<TNode>() where TNode : IStateNode, new() => AddNode(new TNode());

    /// <inheritdoc cref="Run(Type, object?)"/>
    public void Run<TNode>(object? param = null) where TNode : IStateNode => Run(typeof(TNode), param);

    /// <summary>Enters the first node, without exiting one that was current.</summary>
    /// <exception cref="InvalidOperationException">No such node is registered.</exception>
    public void Run(Type entryNode, object? param = null)
    {
        _curNode = _preNode = TryGetNode(entryNode);
        if (_curNode is null)
            throw new InvalidOperationException($"Not found entry node: {entryNode.FullName}");

        _curNode.OnEnter(param);
    }

    /// <inheritdoc cref="ChangeState(Type, object?)"/>
    public void ChangeState<TNode>(object? param = null) where TNode : IStateNode, new() =>
        ChangeState(typeof(TNode), param);

    /// <summary>Exits the current node and enters another; an unregistered one is logged and changes nothing.</summary>
    /// <exception cref="InvalidOperationException">The machine is not running.</exception>
    public void ChangeState(Type nodeType, object? param = null)
    {
        if (TryGetNode(nodeType) is not { } next)
        {
            Logger.Error($"Can not found state node : {nodeType.FullName}");
            return;
        }

        _preNode = _curNode ?? throw new InvalidOperationException($"Cannot change to {nodeType.FullName} before Run.");
        _curNode.OnExit();
        _curNode = next;
        next.OnEnter(param);
    }

    public TNode? TryGetNode<TNode>() where TNode : IStateNode, new() =>
        TryGetNode(typeof(TNode)) is TNode node ? node : default;

    /// <summary>A new array of the nodes, in the order of registration.</summary>
    public IStateNode[] GetNodes() => [.. _nodes.Values];

    public void Update() => _curNode?.OnUpdate();

    private void AddNode(IStateNode node)
    {
        var type = node.GetType();
        if (_nodes.ContainsKey(type))
        {
            Logger.Error($"State node already existed : {type.FullName}");
            return;
        }

        node.OnCreate(this);
        _nodes.Add(type, node);
    }

    private IStateNode? TryGetNode(Type nodeType) => _nodes.GetValueOrDefault(nodeType);
}
