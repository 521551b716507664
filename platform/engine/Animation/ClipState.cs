namespace Tresk.Engine;

/// <summary>How far an <see cref="AnimationPlayer"/> is in one of its clips.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip => clip;

    public float Length { get; } = clip.Length;

    public WrapMode WrapMode { get; set; } = clip.WrapMode;

    public float Time { get; set; }

    /// <summary>
    /// Keeps the player from advancing <see cref="Time"/>, for a caller that sets it; playing anew ends that.
    /// </summary>
    public bool IsHeld { get; set; }

    internal bool HasEnded => WrapMode is WrapMode.Default or WrapMode.Once && Time >= Length;
}
