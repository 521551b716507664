/*
 * Mirrors the chosen plane for the screen. Show copies the row's values into the sheet's own
 * properties, so bindings can stay on one sheet while the selection changes. The bars and the Lua
 * rating both work from a single PlaneProperty made from the record.
 */
using Tresk.Engine;
using UIBinding;

namespace Tresk.Sample;

/// <summary>What the screen shows of the chosen plane.</summary>
public sealed class PlaneSheet : Context
{
    public PlaneSheet()
    {
        Stats.Add(new("Speed", best: 2600, plane => plane.MaxSpeed));
        Stats.Add(new("Agility", best: 120, plane => plane.RotateSpeed));
        Stats.Add(new("Acceleration", best: 100, plane => plane.Acceleration));
        Stats.Add(new("Energy", best: 500, plane => plane.MaxEnergy));
        // The reduction is a fraction and the bar counts in percent: 0.3 gives 30, half of the
        // best 60.
        Stats.Add(new("Armor", best: 60, plane => plane.CannonDmgReduce * 100));
    }

    public Property<string> NameProperty { get; } = new();
    public Property<string> RoleProperty { get; } = new();
    public IntProperty LevelProperty { get; } = new();
    public ColorProperty LiveryProperty { get; } = new();
    public Property<Mesh> MeshProperty { get; } = new();
    public LongProperty RatingProperty { get; } = new();
    public Property<string> GradeProperty { get; } = new();
    public Collection<StatItem> Stats { get; } = new();

    /// <param name="item">The plane's row.</param>
    /// <param name="rate">The Lua function that gives a plane's rating and grade.</param>
    public void Show(PlaneItem item, LuaReference rate)
    {
        NameProperty.SetValue(item.Plane.Name);
        RoleProperty.SetValue(item.Plane.Role);
        LevelProperty.SetValue(item.Plane.Level);
        LiveryProperty.SetValue(item.LiveryProperty.Value);
        // Reading the row's mesh builds it if the row has not come into view yet.
        MeshProperty.SetValue(item.MeshProperty.Value);

        var properties = item.Plane.ToProperties();
        Stats.Items.ForEach(stat => stat.Show(properties));
        // Matches exactly two results, a long and a string, so a rating that arrives as a double
        // throws too.
        if (rate.Call(properties) is not [long rating, string grade])
            throw new InvalidDataException("The rating script must return a whole number and a grade.");

        RatingProperty.SetValue(rating);
        GradeProperty.SetValue(grade);
    }
}
