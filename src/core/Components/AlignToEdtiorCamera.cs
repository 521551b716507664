using Tresk.Engine;

/// <summary>Marks a camera that an editing tool keeps aligned with its own view; by itself it moves nothing.</summary>
public class AlignToEdtiorCamera : SceneComponent
{
    public bool AutoAlignPosition = true;
    public bool AutoAlignRotation = true;

    /// <summary>The camera on this object, from the start step on.</summary>
    public Camera? Camera { get; private set; }

    protected override void OnStarted() => Camera = Get<Camera>();
}
