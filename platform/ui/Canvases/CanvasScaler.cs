namespace Tresk.Engine.UI;

/// <summary>Scales the canvas beside it so that a UI laid out for one resolution fits any screen.</summary>
public sealed class CanvasScaler : SceneComponent
{
    public Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>
    /// 0 fits the reference width to the screen, 1 the reference height; values between blend the two.
    /// </summary>
    public float Match;

    internal float ScaleFor(Vector2 screen) =>
        MathF.Pow(screen.X / ReferenceResolution.X, 1 - Match) * MathF.Pow(screen.Y / ReferenceResolution.Y, Match);
}
