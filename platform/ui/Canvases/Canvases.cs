namespace Tresk.Engine.UI;

/// <summary>The enabled canvases, bottom to top; the first one hooks the toolkit into the frame.</summary>
public static class Canvases
{
    private static readonly List<Canvas> All = [];

    static Canvases()
    {
        FrameLoop.LayoutDue += Refresh;
        Rendering.CameraDrawing += DrawFor;
        Rendering.OverlayDrawing += static () => DrawFor(null);
        Input.Received += UiInput.Route;
    }

    /// <summary>
    /// The topmost graphic that stops the pointer at a point of the screen, as things were last drawn.
    /// </summary>
    public static Graphic? GraphicAt(Vector2 point)
    {
        for (int i = All.Count - 1; i >= 0; i--)
        {
            if (All[i].GraphicAt(point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>The components on active objects under all canvases, the last drawn first.</summary>
    internal static IEnumerable<T> TopDown<T>() where T : class =>
        All.SelectMany(canvas => canvas.Owner.FindAllInChildren<T>()).Reverse();

    internal static void Add(Canvas canvas) => All.Add(canvas);

    internal static void Remove(Canvas canvas) => All.Remove(canvas);

    private static void Refresh()
    {
        for (int i = 1; i < All.Count; i++)
        {
            for (int place = i; place > 0 && Rank(All[place - 1]).CompareTo(Rank(All[place])) > 0; place--)
                (All[place - 1], All[place]) = (All[place], All[place - 1]);
        }

        // A later canvas can grow the glyph atlas under an earlier one's texts; an unchanged one costs nothing the
        // second time.
        for (int i = 0; i < 2 * All.Count; i++)
            Guard.Run(All[i % All.Count], static canvas => canvas.Refresh());
    }

    private static (float Depth, int Order) Rank(Canvas canvas) =>
        (canvas.IsOverlay ? float.PositiveInfinity : canvas.Camera!.Depth, canvas.SortOrder);

    private static void DrawFor(Camera? camera)
    {
        foreach (var canvas in All)
        {
            // A canvas lies right in front of its camera.
            bool shows = camera is null
                ? canvas.IsOverlay
                : canvas.Camera == camera && camera.Sees(canvas.Owner.Layer, distance: 0);
            if (shows)
                canvas.Draw();
        }
    }
}
