/*
 * Checks that model changes made on a worker thread wait for the next frame before they touch the
 * screen. The worker is joined each time, so the asserts before app.Step see a finished write that
 * is not yet shown.
 */
namespace Tresk.Binding.Tests;

public class DispatchTests
{
    [Fact]
    public void A_write_on_another_thread_reaches_the_element_in_the_next_frame() => Launch.Run(app =>
    {
        var screen = new Screen(app, """
            { "type": "Text" }, { "type": "GuiTextBinding", "Path": "Gold", "NeedDispatchToMainThread": true },
            { "type": "Dropdown" }, { "type": "GuiDropdownOptionBinding", "Path": "Options", "NeedDispatchToMainThread": true }
            """);
        OnWorker(() =>
        {
            screen.Model.GoldProperty.SetValue(4);
            screen.Model.OptionsProperty.SetValue([new("only")]);
        });
        Assert.Equal(("3", 4), (screen.Label, screen.Get<Dropdown>().Options.Count));

        app.Step();
        Assert.Equal(("4", 1), (screen.Label, screen.Get<Dropdown>().Options.Count));
    });

    [Fact]
    public void Queued_changes_keep_their_values_and_die_with_their_binding() => Launch.Run(app =>
    {
        // Reflection needs the plus sign to find the nested class, so renaming either class breaks
        // this text. NeedDispatchToMainThread is not set, yet the worker's changes are queued.
        var screen = new Screen(
            app, """{ "type": "Tresk.Binding.Tests.DispatchTests+Pair", "Path1": "Name", "Path2": "Gold" }""");
        var (pair, gold) = (screen.Get<Pair>(), screen.Model.GoldProperty);

        OnWorker(() => gold.SetValue(4));
        OnWorker(() => gold.SetValue(5));
        Assert.Equal(["Hawk 3"], pair.Shown);
        app.Step();

        // The 6 is queued but its binding dies before the frame, and the 7 comes after its death,
        // so neither is shown. The earlier 4 and 5 both appear, not just the last.
        OnWorker(() => gold.SetValue(6));
        pair.DestroyNow();
        gold.SetValue(7);
        app.Step();
        Assert.Equal(["Hawk 3", "Hawk 4", "Hawk 5"], pair.Shown);
    });

    private static void OnWorker(ThreadStart work)
    {
        var worker = new Thread(work);
        worker.Start();
        worker.Join();
    }

    private sealed class Pair : GenericBinding<string, int>
    {
        public List<string> Shown { get; } = [];

        protected override void ApplyNewValue(string name, int gold) => Shown.Add($"{name} {gold}");
    }
}
