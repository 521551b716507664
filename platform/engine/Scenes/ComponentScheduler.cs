/*
 * Moves components through two lists: Schedule puts them in Arriving, RunStartSteps starts them
 * and sorts them into Running, and RunFrameSteps walks Running. IsScheduled stays true from
 * Schedule until Unschedule finds the component inactive, which keeps it from being listed twice.
 * Disabling therefore takes a component out only at the next check, after a start or frame step.
 */
namespace Tresk.Engine;

/// <summary>Keeps the enabled components in execution order and runs their start and frame steps.</summary>
internal static class ComponentScheduler
{
    private static readonly List<SceneComponent> Running = [];
    private static readonly List<SceneComponent> Arriving = [];

    public static void Schedule(SceneComponent component)
    {
        if (component.IsScheduled)
            return;

        component.IsScheduled = true;
        Arriving.Add(component);
    }

    public static void SyncInOrder(List<SceneComponent> components)
    {
        SortByOrder(components, 0);
        foreach (var component in components)
            component.SyncLife();
    }

    /// <summary>Starts the newly enabled components, including those that the start steps themselves enable.</summary>
    public static void RunStartSteps()
    {
        while (Arriving.Count > 0)
        {
            // Start steps may schedule more components; walking a copy leaves Arriving free to
            // grow for the next pass.
            using var batch = ScratchList<SceneComponent>.Borrow();
            batch.AddRange(Arriving);
            Arriving.Clear();
            SortByOrder(batch, 0);

            int alreadySorted = Running.Count;
            foreach (var component in batch)
            {
                component.RunStart();
                if (!Unschedule(component))
                    Running.Add(component);
            }

            SortByOrder(Running, alreadySorted);
        }
    }

    public static void RunFrameSteps()
    {
        // A component enabled during this walk goes to Arriving, so Running does not change under
        // the enumeration.
        foreach (var component in Running)
            component.RunFrame();
        Running.RemoveAll(static component => Unschedule(component));
    }

    public static void CollectRunning<T>(List<T> results) where T : class
    {
        foreach (var component in Running)
        {
            if (component is T match)
                results.Add(match);
        }
    }

    /// <summary>A stable insertion sort: almost every component has order 0, so almost nothing moves.</summary>
    public static void SortByOrder(List<SceneComponent> components, int alreadySorted)
    {
        for (int next = alreadySorted; next < components.Count; next++)
        {
            var component = components[next];
            int place = next;
            // The strict comparison keeps equals in arrival order: 0, 5 and a new 0 become 0, 0,
            // 5, the new one second.
            for (; place > 0 && components[place - 1].ExecutionOrder > component.ExecutionOrder; place--)
                components[place] = components[place - 1];
            components[place] = component;
        }
    }

    private static bool Unschedule(SceneComponent component)
    {
        // A component disabled and enabled again before this check keeps its place.
        component.IsScheduled = component.IsActiveAndEnabled;
        return !component.IsScheduled;
    }
}
