using Tresk.Engine;

/// <summary>Keeps its object alive across scene loads.</summary>
public class DontDestroy : SceneComponent
{
    protected override void OnCreated() => Owner.KeepAcrossScenes();
}
