namespace Tresk.Engine.UI;

/// <summary>Changes the mesh of the graphic beside it each time that has been filled.</summary>
public abstract class MeshEffect : UiComponent
{
    protected Graphic? Graphic => Get<Graphic>();

    public abstract void ModifyMesh(VertexBuffer buffer);

    protected override void OnEnabled() => Graphic?.MarkMeshDirty();

    protected override void OnDisabled() => Graphic?.MarkMeshDirty();
}
