/*
 * Pins what game code depends on: the assembly's name, a base class, and an inherited search that
 * a derived view can call.
 */
namespace Tresk.Binding.Tests;

public class NameTests
{
    [Fact]
    public void Game_code_finds_the_views_under_the_names_it_knows()
    {
        Assert.Equal("GuiBinding", typeof(GuiTextBinding).Assembly.GetName().Name);
        Assert.Equal(typeof(BooleanBinding), typeof(GuiButtonSpriteInteractableBinding).BaseType);
    }

    [Fact]
    public void An_index_view_of_the_game_finds_its_number_with_the_binding_s_own_search() => Launch.Run(app =>
    {
        var screen = new Screen(app, """{ "type": "Tresk.Binding.Tests.NameTests+Medals", "Path": "Gold" }""");
        var medals = screen.Get<Medals>();

        Assert.Same(screen.Model.GoldProperty, medals.Find("Gold"));
        Assert.Null(medals.Find("Name"));
        // One entry shows that the starting value was applied once and that the two searches above
        // applied nothing.
        Assert.Equal([3], medals.Shown);
    });

    /// <summary>A view as game code writes one.</summary>
    public sealed class Medals : IndexActiveBinding
    {
        public List<int> Shown { get; } = [];

        public Property<int>? Find(string path) => FillIntProperty(ref path, null);

        protected override void ApplyNewValue(int value) => Shown.Add(value);
    }
}
