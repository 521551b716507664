using Tresk.Engine;

/// <summary>Tells the camera on its object how far to draw each layer.</summary>
public class CamLayerCullDistances : SceneComponent
{
    /// <summary>One distance for each layer; 0 means up to the far plane.</summary>
    public float[] LayerCullDistances = new float[Layers.Count];

    private Camera? _camera;

    /// <summary>Hands the distances to the camera; call it after changing them.</summary>
    public void SetCullDistances()
    {
        if (_camera.IsAlive())
            _camera.LayerCullDistances = LayerCullDistances;
    }

    protected override void OnCreated()
    {
        _camera = Get<Camera>();
        SetCullDistances();
    }

    protected override void OnValidated()
    {
        if (LayerCullDistances is not { Length: Layers.Count })
            LayerCullDistances = new float[Layers.Count];
    }
}
