/*
 * Records the calls that the engine makes on a component, so that tests can compare their order as
 * text. Each overridden step goes through Note, which writes to one static journal shared by all
 * probes, and Take reads and empties it.
 */
namespace Tresk.Engine.Tests;

/// <summary>Writes each step of its life into a shared journal.</summary>
public class Probe : SceneComponent
{
    private static readonly List<string> Journal = [];

    /// <summary>
    /// Called with the name of each step from inside that step, so a test can throw or destroy
    /// objects in the middle of it.
    /// </summary>
    public Action<string>? During;

    /// <summary>The steps since the last call, as "name.step" separated by blanks.</summary>
    public static string Take()
    {
        string steps = string.Join(' ', Journal);
        Journal.Clear();
        return steps;
    }

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");
    protected override void OnFrame() => Note("frame");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
    protected override void OnPaused(bool paused) => Note(paused ? "paused" : "resumed");
    protected override void OnQuit() => Note("quit");
    protected override void OnValidated() => Note("validated");
    protected override void OnReset() => Note("reset");

    private void Note(string step)
    {
        // The entry is written before During is called, so a step that throws is still in the
        // journal.
        Journal.Add($"{Name}.{step}");
        During?.Invoke(step);
    }
}

public sealed class EarlyProbe : Probe
{
    /// <summary>
    /// The lowest possible value puts this probe ahead of those with a higher order, wherever it
    /// stands in the scene.
    /// </summary>
    public override int ExecutionOrder => int.MinValue;
}
