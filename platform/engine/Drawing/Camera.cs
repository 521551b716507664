namespace Tresk.Engine;

/// <summary>Draws a view of the scene into the screen, through the <see cref="IImageEffect"/>s on its object.</summary>
public sealed class Camera : SceneComponent
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView = 60;
    public float NearPlane = 0.3f;
    public float FarPlane = 1000;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5;

    /// <summary>The part of the screen drawn to, in fractions of its size.</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask = -1;

    /// <summary>Cameras of greater depth draw later, on top.</summary>
    public float Depth;
    public CameraClear Clear = CameraClear.SolidColor;
    public Color Background = Color.Black;

    /// <summary>The enabled cameras, in the order of enabling.</summary>
    public static IReadOnlyList<Camera> All => EnabledCameras;

    /// <summary>How far each layer is drawn; 0 means up to the far plane.</summary>
    public float[] LayerCullDistances
    {
        get;
        set => field = value.Length == Layers.Count
            ? [.. value]
            : throw new ArgumentException($"There are {Layers.Count} layers, not {value.Length}.", nameof(value));
    } = new float[Layers.Count];

    public Rect PixelRect
    {
        get
        {
            var screen = new Vector2(Display.Width, Display.Height);
            return new(Viewport.Min * screen, Viewport.Size * screen);
        }
    }

    public int PixelWidth => FloatMath.RoundToInt(PixelRect.Width);

    public int PixelHeight => FloatMath.RoundToInt(PixelRect.Height);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix4 Projection => Orthographic
        ? Matrix4.Orthographic(
            -OrthographicSize * Aspect,
            OrthographicSize * Aspect,
            -OrthographicSize,
            OrthographicSize,
            NearPlane,
            FarPlane)
        : Matrix4.Perspective(FieldOfView, Aspect, NearPlane, FarPlane);

    /// <summary>
    /// From view space, where the camera looks along -z, to the world, where it looks along its node's +z.
    /// </summary>
    public Matrix4 CameraToWorld => Matrix4.Placement(Node.Position, Node.Rotation, new(1, 1, -1));

    public Matrix4 WorldToCamera => CameraToWorld.Inverse;

    /// <summary>Whether something on a layer, at a distance from the camera, is drawn.</summary>
    public bool Sees(int layer, float distance) =>
        (LayerMask & (1 << layer)) != 0
            && distance <= (LayerCullDistances[layer] > 0 ? LayerCullDistances[layer] : FarPlane);

    protected override void OnEnabled() => EnabledCameras.Add(this);

    protected override void OnDisabled() => EnabledCameras.Remove(this);
}
