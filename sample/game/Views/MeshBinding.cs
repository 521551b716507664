using Tresk.Engine;
using UIBinding;

namespace Tresk.Sample;

/// <summary>A binding of the game's own: gives a mesh to the <see cref="UIMesh"/> beside it.</summary>
public sealed class MeshBinding : GenericBinding<Mesh?>
{
    protected override void ApplyNewValue(Mesh? value)
    {
        var element = Get<UIMesh>()!;
        element.ExternalMesh = value;
        element.MarkMeshDirty();
    }
}
