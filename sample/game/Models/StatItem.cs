using Tresk.Protocol;
using UIBinding;

namespace Tresk.Sample;

/// <summary>One of a plane's properties as a bar, which is full at <paramref name="best"/>.</summary>
public sealed class StatItem(string name, float best, Func<PlaneProperty, float> read) : ItemContext
{
    public Property<string> NameProperty { get; } = new(name);
    public FloatProperty BestProperty { get; } = new(best);
    public FloatProperty AmountProperty { get; } = new();

    public void Show(PlaneProperty plane) => AmountProperty.SetValue(read(plane));
}
