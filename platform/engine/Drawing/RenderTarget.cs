namespace Tresk.Engine;

/// <summary>A pooled, bilinearly filtered image to draw into; its content is undefined when it is borrowed.</summary>
public sealed class RenderTarget : Texture
{
    private const int FramesKeptIdle = 30;

    private static readonly List<RenderTarget> Idle = [];

    private long _returnedInFrame;

    private RenderTarget(int width, int height, bool hdr, bool keepsAlpha) : base(width, height) =>
        (IsHdr, KeepsAlpha) = (hdr, keepsAlpha);

    private RenderTarget(Rect screenArea)
        : base(Math.Max(1, FloatMath.RoundToInt(screenArea.Width)), Math.Max(1, FloatMath.RoundToInt(screenArea.Height))) =>
        (ScreenArea, KeepsAlpha) = (screenArea, true);

    /// <summary>The number of targets borrowed and not yet returned.</summary>
    public static int BorrowedCount { get; private set; }

    /// <summary>Whether its channels are floats, which can exceed 1.</summary>
    public bool IsHdr { get; }

    /// <summary>
    /// Whether it keeps what is drawn into its alpha; one that need not lets the device store its colour in less room.
    /// </summary>
    public bool KeepsAlpha { get; }

    /// <summary>
    /// The part of the screen that this target draws into, when it has no image of its own; such a target cannot be
    /// read.
    /// </summary>
    public Rect? ScreenArea { get; }

    public static RenderTarget Borrow(int width, int height, bool hdr, bool keepsAlpha = true)
    {
        var target = TakeIdle(width, height, hdr, keepsAlpha) ?? new RenderTarget(width, height, hdr, keepsAlpha);
        BorrowedCount++;
        return target;
    }

    /// <summary>A target that draws straight into an area of the screen; it is neither borrowed nor returned.</summary>
    internal static RenderTarget OnScreen(Rect area) => new(area);

    public void Return()
    {
        if (Idle.Contains(this))
            throw new InvalidOperationException("This target has been returned already.");

        BorrowedCount--;
        _returnedInFrame = Clock.FrameCount;
        Idle.Add(this);
    }

    /// <summary>Frees targets of sizes that nobody asks for any more, as after a resize.</summary>
    internal static void DestroyUnused()
    {
        while (Idle.Count > 0 && Clock.FrameCount - Idle[0]._returnedInFrame > FramesKeptIdle)
        {
            Idle[0].DestroyNow();
            Idle.RemoveAt(0);
        }
    }

    private static RenderTarget? TakeIdle(int width, int height, bool hdr, bool keepsAlpha)
    {
        for (int i = Idle.Count - 1; i >= 0; i--)
        {
            var target = Idle[i];
            if (target.Width == width && target.Height == height && target.IsHdr == hdr
                && target.KeepsAlpha == keepsAlpha)
            {
                Idle.RemoveAt(i);
                return target;
            }
        }

        return null;
    }
}
