/*
 * Pins down how bound values and lists tell their listeners about changes. The value tests write
 * to properties and watch OnChange; most go through Notifies, which reports whether one forced
 * write raised the event. The list tests record the insert, remove and select events in order and
 * compare the whole record, so an extra event fails them as surely as a missing one.
 */
namespace Tresk.Binding.Tests;

public class ValueTests
{
    [Fact]
    public void Each_kind_has_its_own_idea_of_a_change()
    {
        var nan = new Vector2(float.NaN, 0);
        // Floats near 1000 are about 0.00006 apart, so 1000.0005f really differs from 1000 and is
        // ignored by tolerance, not by rounding.
        Assert.False(Notifies(new FloatProperty(1000), 1000.0005f));
        Assert.True(Notifies(new FloatProperty(1000), 1000.01f));
        // NaN written over NaN counts as a change in FloatProperty but not in the plain
        // Property<float>.
        Assert.True(Notifies(new FloatProperty(float.NaN), float.NaN));
        Assert.False(Notifies(new Property<float>(float.NaN), float.NaN));
        Assert.True(Notifies(new Property<Vector2>(nan), nan));
        Assert.True(Notifies(new Property<Vector3>(), new(0.000005f, 0, 0)));
        Assert.False(Notifies(new DoubleProperty(0.1), 0.1 + 1e-12));
        Assert.False(Notifies(new FloatProperty(float.PositiveInfinity), float.PositiveInfinity));
        Assert.True(Notifies(new FloatProperty(float.PositiveInfinity), float.NegativeInfinity));
        Assert.True(Notifies(new FloatProperty(float.MaxValue), float.PositiveInfinity));
        Assert.False(Notifies(new DoubleProperty(double.NegativeInfinity), double.NegativeInfinity));
        Assert.False(Notifies(new DoubleProperty(1e300), 1e300));
        Assert.True(Notifies(new DoubleProperty(1e300), 2e300));
        Assert.False(Notifies(new Vector3Property(), new(0.000005f, 0, 0)));
        Assert.True(Notifies(new Vector3Property(), new(0.00001f, 0, 0)));
        // Both quaternions stand for the same rotation, so the comparison has to look at
        // components.
        Assert.True(Notifies(new QuaternionProperty(Quaternion.Identity), new(0, 0, 0, -1)));
        Assert.True(Notifies(new Property<string?>(), ""));
        Assert.False(Notifies(new Property<string?>(), null));
        // The new string is a different object from the literal, so this passes only if text is
        // compared by content.
        Assert.False(Notifies(new Property<string>("aa"), new string('a', 2)));
    }

    [Theory]
    [InlineData(false, 1), InlineData(true, 2)]
    public void A_handler_can_write_its_own_value_only_by_force(bool force, int expected)
    {
        var value = new IntProperty();
        // SetValue(1) runs this handler while that write is still under way. Unforced, the inner
        // write is dropped and 1 stays; forced, 2 wins, and writing 2 over 2 again changes
        // nothing, which stops the recursion.
        value.OnChange += _ => value.SetValue(2, force);
        value.SetValue(1);
        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void A_failing_handler_does_not_make_the_value_deaf()
    {
        var value = new IntProperty();
        // The handler already reads the new value, so it throws during SetValue(1) and the
        // exception reaches the caller. The block on writes from inside a handler must be lifted
        // even then, or the later SetValue(2) would be dropped.
        value.OnChange += _ => ArgumentOutOfRangeException.ThrowIfEqual(value.Value, 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => value.SetValue(1));
        value.SetValue(2);
        Assert.Equal(2, value.Value);
    }

    [Fact]
    public void Writing_a_value_allocates_nothing()
    {
        var (number, vector) = (new IntProperty(), new Property<Vector3>());
        int heard = 0;
        number.OnChange += _ => vector.SetValue(new(++heard, 0, 0));
        Assert.Equal(0, Allocations.Of(() => number.SetValue(number.Value + 1)));
        // Compares the two counters instead of a fixed number, so it holds however often the
        // measured action is run.
        Assert.Equal(number.Value, vector.Value.X);
    }

    [Fact]
    public void A_list_announces_changes_before_making_them()
    {
        var list = new Collection<Hangar>();
        List<string> heard = [];
        list.OnItemInsert += (position, _) => heard.Add($"+{position}/{list.Count}");
        list.OnItemRemove += position => heard.Add($"-{position}/{list.Count}");

        list.Insert(new(), -1);
        list.Insert(new(), 9);
        // Asking for index 10 of a list of two appends one item, at position 2, rather than
        // filling the gap.
        Assert.Same(UIBindingHelper.GetItem(10, list, out bool created), list.GetItem(2));
        Assert.Throws<ArgumentNullException>(() => list.Add(null!));
        list.Remove(list.Items[0]);
        list.Remove(2);

        Assert.True(created);
        // Each entry is position/count before the change. Positions -1 and 9 were clamped to 0 and
        // 1; the null item and the removal at 2, past the end of the two items left, announced
        // nothing.
        Assert.Equal(["+0/0", "+1/1", "+2/2", "-0/3"], heard);
        // Removing the first item does not renumber the rest.
        Assert.Equal([1, 2], list.Items.Select(item => item.PositionIndex));
    }

    [Fact]
    public void A_click_selects_an_item_once_and_only_while_it_is_in_the_list()
    {
        var (list, a, b) = (new Collection<Hangar>(), new Hangar(), new Hangar());
        List<(ItemContext? Before, ItemContext Now)> heard = [];
        // Reads LastSelectedItem during the event, when it must already hold the previous
        // selection: null for a, then a for b.
        list.OnItemSelect += item => heard.Add((list.LastSelectedItem, item));
        list.Add(a);
        list.Add(b);

        a.ClickItem();
        a.ClickItem();
        b.ClickItem();
        list.Clear();
        a.ClickItem();

        Assert.Equal([(null, a), (a, b)], heard);
        Assert.Same(b, list.SelectedItem);
    }

    private static bool Notifies<T>(Property<T> property, T value)
    {
        bool heard = false;
        property.OnChange += _ => heard = true;
        // Forced on purpose: a False result shows that even force does not announce an equal
        // value.
        property.SetValue(value, forceChange: true);
        return heard;
    }
}
