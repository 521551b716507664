/*
 * Lays out its text, compares the last glyph with the right edge and, with the ellipsis on, swaps
 * the overhanging glyphs for three dots. Populate does this in a fixed order: arrange, count the
 * glyphs that give way, add those kept, add the dots. Glyphs come as four vertices each: top left,
 * top right, bottom right, bottom left. Measuring is done in layout pixels, and the dots are
 * divided by PixelsPerUnit only on their way into the buffer.
 */
using Tresk.Engine;
using Tresk.Engine.UI;

namespace CustomUI;

/// <summary>
/// A text that can end in "..." where it would run over its right edge, and whose preferred width can be capped.
/// </summary>
public class CustomText : Text
{
    /// <summary>
    /// The whole string sets the width to clear, but only its first glyph is drawn, three times
    /// over.
    /// </summary>
    public static string Ellipsis = "...";

    public bool UseEllipsis;
    public bool LimitPreferredWidth;
    public float MaxPreferredWidth;

    private readonly Vertex[] m_TempVerts = new Vertex[4];
    private readonly Vertex[] tmpEllipsisDotVerts = new Vertex[4];
    /// <summary>
    /// Separate from Layout, so that measuring the dots leaves the text's own vertices in place.
    /// </summary>
    private TextLayout? ellipsisGenerator;
    private Vector3 dotSpace;
    private Vector3 ellipsisSpace;
    private int replacedWithEllipsisCharacterCount;
    private bool _isOverEdge;

    /// <summary>
    /// Apart from UseEllipsis, reflects the last mesh build; it stays false when the dots yield no
    /// glyph, and the text is then drawn whole.
    /// </summary>
    public virtual bool EllipsisActive => UseEllipsis && _isOverEdge && replacedWithEllipsisCharacterCount > 0;

    public override float preferredWidth =>
        LimitPreferredWidth ? MathF.Min(MaxPreferredWidth, base.preferredWidth) : base.preferredWidth;

    private float RightEdge => RectNode.Rect.XMax * PixelsPerUnit;

    protected override void PopulateMesh(VertexBuffer buffer)
    {
        if (Font is null)
            return;

        // The finally lowers this flag even if Populate throws; otherwise it would stay raised
        // after the failed build.
        IgnoresAtlasRebuilds = true;
        try
        {
            Populate(buffer);
        }
        finally
        {
            IgnoresAtlasRebuilds = false;
        }
    }

    /// <summary>
    /// The minimum size for best fit, raised from <paramref name="min"/> as far as every character stays visible.
    /// </summary>
    protected int CalcBestFitMin(TextSettings settings, int tempSize, int min, int max)
    {
        // Callers start with tempSize at max; each failure halves the distance to min, which is
        // itself returned untested.
        if (min + 1 >= tempSize)
            return min;
        if (!ShowsEverything(settings, tempSize))
            return CalcBestFitMin(settings, (tempSize + min) / 2, min, max);

        // Climbs one size at a time, at most about halfway to max: from 25 with a max of 40, no
        // further than 32.
        int raised = 0;
        while (raised + 1 < max - tempSize - raised && ShowsEverything(settings, tempSize + raised + 1))
            raised++;
        return tempSize + raised;
    }

    /// <summary>
    /// An overhang of up to 2 layout pixels is tolerated.
    /// </summary>
    protected bool IsOverEdge(Vertex lastVert) => lastVert.Position.X - 2 > RightEdge;

    protected bool IsOverEdge(int textLength, int vertCount) => textLength * 4 >= vertCount && textLength > 0;

    /// <summary>How many glyphs, counted from the end, must give way to the dots.</summary>
    protected int CalcNeedReplaceWithEllipsisCharacterCount(TextSettings settings, IReadOnlyList<Vertex> vertices)
    {
        if (vertices.Count < 4 || !MeasureEllipsis(settings))
            return 0;

        // With the edge at 100 and dots 12 wide, glyphs ending at 80, 90, 98 and 105 lose the last
        // three, as only 80 is within 88.
        int replaced = 0;
        while (replaced < vertices.Count / 4
            && vertices[vertices.Count - 3 - 4 * replaced].Position.X > RightEdge - ellipsisSpace.X)
            replaced++;
        return replaced;
    }

    /// <summary>Adds three dots that begin at the bottom right corner of the last glyph kept.</summary>
    protected void PopulateEllipsis(Vertex startVert, VertexBuffer buffer)
    {
        // Dots 2 wide in an ellipsis of 12 get gaps of 3, so they start at 0, 5 and 10 and end at
        // 12.
        float gap = MathF.Max(0, (ellipsisSpace.X - 3 * dotSpace.X) / 2);
        ReadOnlySpan<Vector3> corners = [new(0, dotSpace.Y, 0), dotSpace, new(dotSpace.X, 0, 0), Vector3.Zero];
        for (int dot = 0; dot < 3; dot++)
        {
            for (int k = 0; k < 4; k++)
            {
                var position = startVert.Position + corners[k] + Vector3.Right * ((gap + dotSpace.X) * dot);
                m_TempVerts[k] = tmpEllipsisDotVerts[k] with
                {
                    Position = position / PixelsPerUnit,
                    Uv1 = startVert.Uv1,
                    Uv2 = startVert.Uv2,
                    Uv3 = startVert.Uv3,
                };
            }

            buffer.AddQuad(m_TempVerts);
        }
    }

    private static Vector2 Extent(Vertex a, Vertex b) =>
        new(MathF.Abs(a.Position.X - b.Position.X), MathF.Abs(a.Position.Y - b.Position.Y));

    private void Populate(VertexBuffer buffer)
    {
        // Wrapping would keep the line from running over the edge, so the ellipsis turns it off,
        // and with it the raising of the best-fit minimum.
        var settings = Settings() with { Wrap = Wrap && !UseEllipsis };
        if (settings is { BestFit: true, Wrap: true, Truncate: true })
            settings.MinSize = CalcBestFitMin(settings, settings.MaxSize, settings.MinSize, settings.MaxSize);

        Layout.Arrange(Value, settings);
        _isOverEdge = UseEllipsis && Layout.Vertices is [.., var bottomRight, _] && IsOverEdge(bottomRight);
        replacedWithEllipsisCharacterCount = _isOverEdge
            ? CalcNeedReplaceWithEllipsisCharacterCount(settings, Layout.Vertices)
            : 0;

        // Asked for only now: the dots may have grown the atlas. The first glyph always stays.
        var vertices = Layout.Vertices;
        int kept = EllipsisActive
            ? Math.Max(1, vertices.Count / 4 - replacedWithEllipsisCharacterCount)
            : vertices.Count / 4;
        AddGlyphs(buffer, vertices, kept);
        if (EllipsisActive && MeasureEllipsis(settings))
            PopulateEllipsis(vertices[4 * kept - 2], buffer);
    }

    private bool ShowsEverything(TextSettings settings, int minSize)
    {
        // Overwrites Layout, so Populate must arrange the text again after any such trial.
        Layout.Arrange(Value, settings with { MinSize = minSize });
        return Layout.VisibleCharacterCount == Value.Length;
    }

    private bool MeasureEllipsis(TextSettings settings)
    {
        ellipsisGenerator ??= new();
        ellipsisGenerator.Arrange(Ellipsis, settings);
        var dots = ellipsisGenerator.Vertices;
        if (dots.Count < 4)
            return false;

        for (int k = 0; k < 4; k++)
            tmpEllipsisDotVerts[k] = dots[k];
        dotSpace = Extent(dots[0], dots[2]);
        // A single glyph gives no spacing to measure, so three glyph widths are assumed.
        ellipsisSpace = dots.Count > 7 ? Extent(dots[0], dots[^2]) : 3 * dotSpace;
        return true;
    }
}
