/*
 * Draws the same guides in two ways: OnCameraRendered in display pixels through GLHelper, and
 * OnDebugLines in the camera's space through DebugLines. Both turn a reference position into a
 * fraction of UIHeight or UIWidth, then scale it to their own range. OnCreated fills in a missing
 * camera and material first; without a live camera neither draws, and the overlay also needs a
 * material.
 */
using Tresk.Engine;

/// <summary>Draws guide lines, laid out for a reference screen, over the image of the camera on its object.</summary>
public class ScreenRuler : SceneComponent, ICameraOverlay, IDebugLineSource
{
    public Color HorizontalColor = Color.Green;

    /// <summary>Reference pixels from the bottom.</summary>
    [Limit(0)]
    public float[] HorizontalLines = [];

    public Color VerticalColor = Color.Red;

    /// <summary>Reference pixels from the left.</summary>
    [Limit(0)]
    public float[] VerticalLines = [];

    /// <summary>Also draws a cross through the screen's centre.</summary>
    public bool ShowCross;

    [Limit(1)]
    public float UIHeight = 1080;

    [Limit(1)]
    public float UIWidth = 1920;

    [Stored]
    private Camera? _cam;

    [Stored]
    private Material? _mat = null;

    // Kept apart from the stored one, so that a copy of this object neither shares nor outlives it.
    private Material? _ownMaterial;

    /// <summary>
    /// A live stored material wins; the result is null while neither exists.
    /// </summary>
    private Material? Material => _mat.IsAlive() ? _mat : _ownMaterial;

    void ICameraOverlay.OnCameraRendered()
    {
        if (!_cam.IsAlive() || Material is not { } material)
            return;

        float width = Display.Width, height = Display.Height;
        if (ShowCross)
        {
            GLHelper.DrawLine(new(0, height / 2, 0), new(width, height / 2, 0), material, Color.White);
            GLHelper.DrawLine(new(width / 2, height, 0), new(width / 2, 0, 0), material, Color.White);
        }

        foreach (float line in HorizontalLines)
        {
            float y = Fraction(line, UIHeight) * height;
            GLHelper.DrawLine(new(0, y, 0), new(width, y, 0), material, HorizontalColor);
        }

        foreach (float line in VerticalLines)
        {
            float x = Fraction(line, UIWidth) * width;
            GLHelper.DrawLine(new(x, 0, 0), new(x, height, 0), material, VerticalColor);
        }
    }

    void IDebugLineSource.OnDebugLines()
    {
        if (!_cam.IsAlive())
            return;

        // From here on coordinates are in the camera's space, where the guides span -1 to 1 in
        // height and -aspect to aspect in width.
        DebugLines.Matrix = _cam.CameraToWorld;
        if (ShowCross)
        {
            DebugLines.Line(new(0, 2, 0), new(0, -2, 0));
            DebugLines.Line(new(2, 0, 0), new(-2, 0, 0));
        }

        float aspect = UIWidth / UIHeight;
        DebugLines.Color = HorizontalColor;
        foreach (float line in HorizontalLines)
        {
            float y = Fraction(line, UIHeight) * 2 - 1;
            DebugLines.Line(new(-aspect, y, 0), new(aspect, y, 0));
        }

        DebugLines.Color = VerticalColor;
        foreach (float line in VerticalLines)
        {
            float x = aspect * (Fraction(line, UIWidth) * 2 - 1);
            DebugLines.Line(new(x, 1, 0), new(x, -1, 0));
        }
    }

    protected override void OnCreated()
    {
        // Creates a material just when no live one is stored, so OnDestroyed has one to destroy
        // only in that case.
        if (!_mat.IsAlive())
            _ownMaterial = new(Shader.Find("Particles/Alpha Blended")!);
        if (!_cam.IsAlive())
            _cam = Get<Camera>();
    }

    protected override void OnDestroyed() => _ownMaterial?.Destroy();

    /// <summary>
    /// Clamping puts a line beyond the reference screen on its nearest edge.
    /// </summary>
    private static float Fraction(float position, float extent) => FloatMath.Clamp01(position / extent);
}
