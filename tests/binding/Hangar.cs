/*
 * Serves as the model behind the binding tests' screens, with observable values, a nested
 * collection and commands that templates reach by name. A template's path leaves out the ending:
 * "Gold" finds GoldProperty. Commands note their runs in Calls, which tests read back.
 */
namespace Tresk.Binding.Tests;

/// <summary>A screen's model with a value of every kind.</summary>
public class Hangar : ItemContext
{
    /// <summary>
    /// The tests' expected numbers are worked out from these starting values, such as a Gold of 3
    /// and a Fuel of 15, so changing one breaks rows elsewhere.
    /// </summary>
    public Property<string?> NameProperty { get; } = new("Hawk");
    public IntProperty GoldProperty { get; } = new(3);
    public LongProperty MaskProperty { get; } = new();
    public ShortProperty SeatsProperty { get; } = new(2);
    public FloatProperty FuelProperty { get; } = new(15);
    public BoolProperty ReadyProperty { get; } = new();
    public ColorProperty PaintProperty { get; } = new(Color.Red);
    public Vector3Property PlaceProperty { get; } = new(Vector3.One);
    public Property<List<OptionData>> OptionsProperty { get; } = new([new("a"), new("b"), new("c"), new("d")]);
    public Collection<Hangar> Planes { get; } = new();
    public List<string> Calls { get; } = [];

    public static Hangar Named(object name) => new() { NameProperty = { Value = name.ToString() } };

    /// <summary>
    /// Planes are named by their index, so a fleet of 3 holds "0", "1" and "2".
    /// </summary>
    public static Hangar Fleet(int count)
    {
        var fleet = new Hangar();
        for (int i = 0; i < count; i++)
            fleet.Planes.Add(Hangar.Named(i));
        return fleet;
    }

    public void Launch() => Calls.Add("launch");

    public bool CanLaunch() => ReadyProperty.Value;

    /// <summary>
    /// Notes the type beside the value, so an int 5 ("Int32:5") differs from a string "5". A null
    /// argument leaves just the colon.
    /// </summary>
    public void Buy(object?[] arguments) =>
        Calls.Add(string.Join(' ', arguments.Select(argument => $"{argument?.GetType().Name}:{argument}")));

    public void Crash(object?[] arguments) => throw new InvalidOperationException("crashed");
}
