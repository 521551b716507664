using Tresk.Engine;

/// <summary>
/// Sizes a background so that it covers the whole UI area, or a fixed one, and keeps its proportions.
/// </summary>
public class GuiBackgroundSizeAdapter : SceneComponent
{
    public RectNode? rect;

    /// <summary>The picture's native size.</summary>
    public Vector2 originalSize = Vector2.One;
    public bool useFixedSize;
    public Vector2 fixedSize = Vector2.One;

    /// <summary>The least scale at which the item covers the area.</summary>
    public static float CalcAdaptScale(Vector2 screenActiveSize, Vector2 itemOriginalSize)
    {
        float byWidth = screenActiveSize.X / itemOriginalSize.X, byHeight = screenActiveSize.Y / itemOriginalSize.Y;
        return byWidth > byHeight ? byWidth : byHeight;
    }

    public void AdapteSize()
    {
        var area = useFixedSize
            ? fixedSize
            : new(CanvasScalerController.ActiveWidth, CanvasScalerController.ActiveHeight);
        SetSize(CalcAdaptScale(area, originalSize));
    }

    protected override void OnEnabled() => AdapteSize();

    protected override void OnStarted() => AdapteSize();

    private void SetSize(float scale)
    {
        if (rect.IsAlive())
            rect.Size = new(MathF.Ceiling(originalSize.X * scale), MathF.Ceiling(originalSize.Y * scale));
    }
}
