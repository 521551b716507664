using Tresk.Engine;
using UIBinding;

namespace Tresk.Sample;

/// <summary>One row of the list of planes.</summary>
public sealed class PlaneItem(PlaneRecord plane) : ItemContext
{
    public PlaneRecord Plane => plane;

    public Property<string> NameProperty { get; } = new(plane.Name);
    public Property<string> RoleProperty { get; } = new(plane.Role);
    public IntProperty LevelProperty { get; } = new(plane.Level);
    public ColorProperty LiveryProperty { get; } = new(Color.TryParse(plane.Livery, out var color) ? color : Color.White);
    public BoolProperty IsChosenProperty { get; } = new();

    /// <summary>Built when the row first comes into view.</summary>
    public Property<Mesh> MeshProperty => field ??= new(Airframe.Build(plane));
}
