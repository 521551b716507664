/*
 * Checks the state machine through a journal that its nodes write to. The list is passed as the
 * machine's owner, and each node adds a line on entry, update and exit, so comparing it proves the
 * order of steps. Nodes must be added before Run names the first one, and ChangeState works only
 * after Run.
 */
using Tresk.SM;

namespace Tresk.Core.Tests;

public class StateMachineTests
{
    [Fact]
    public void A_change_inside_an_entry_step_happens_at_once()
    {
        List<string> journal = [];
        var machine = new StateMachine(journal);
        machine.AddNode<Idle>();
        machine.AddNode<Passing>();

        machine.Run<Idle>("start");
        // After the first Run there is no earlier node, so both names are the same.
        Assert.Equal(machine.CurrentNode, machine.PreviousNode);
        // Leaves Idle and enters Passing, whose entry step changes back before this call returns.
        // Update therefore reaches Idle alone, and Passing ends up as the previous node.
        machine.ChangeState<Passing>(7);
        machine.Update();

        Assert.Equal(["Idle(start)", "~Idle", "Passing(7)", "~Passing", "Idle()", "Idle.update"], journal);
        Assert.Equal((typeof(Idle).FullName, typeof(Passing).FullName), (machine.CurrentNode, machine.PreviousNode));
        Assert.Equal([machine.TryGetNode<Idle>()!, machine.TryGetNode<Passing>()!], machine.GetNodes());
    }

    [Fact]
    public void Misuse_is_reported_and_enters_nothing() => Launch.Run(app =>
    {
        List<string> journal = [];
        var machine = new StateMachine(journal);
        machine.AddNode<Idle>();
        machine.AddNode<Idle>();
        // Before Run a change throws; after it, a change to an unknown node is only logged and the
        // current node stays.
        Assert.Throws<InvalidOperationException>(() => machine.ChangeState<Idle>());
        machine.Run<Idle>();
        machine.ChangeState<Passing>();
        // An unknown entry node throws and leaves no current node, so the Update below writes
        // nothing and the name is empty.
        var missing = Assert.Throws<InvalidOperationException>(() => machine.Run<Passing>());
        machine.Update();

        string? idle = typeof(Idle).FullName, passing = typeof(Passing).FullName;
        Assert.Equal($"Not found entry node: {passing}", missing.Message);
        Assert.Equal([$"State node already existed : {idle}", $"Can not found state node : {passing}"], app.TakeErrors());
        Assert.Equal(["Idle()"], journal);
        Assert.Equal("", machine.CurrentNode);
    });

    private class Idle : StateNode
    {
        private List<string> Journal => (List<string>)_machine.Owner!;

        /// <summary>
        /// GetType gives the actual class, so Passing writes under its own name through this code.
        /// A null parameter prints as nothing, giving Idle().
        /// </summary>
        public override void OnEnter(object? param) => Journal.Add($"{GetType().Name}({param})");

        public override void OnUpdate() => Journal.Add($"{GetType().Name}.update");

        public override void OnExit() => Journal.Add($"~{GetType().Name}");
    }

    private sealed class Passing : Idle
    {
        public override void OnEnter(object? param)
        {
            // Written before the change, so that the journal shows the entry ahead of the exit it
            // causes.
            base.OnEnter(param);
            _machine.ChangeState<Idle>();
        }
    }
}
