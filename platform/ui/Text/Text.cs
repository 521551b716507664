using System.Diagnostics.CodeAnalysis;

namespace Tresk.Engine.UI;

/// <summary>Shows a text, painted at the canvas's own resolution.</summary>
public class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _forWidth = new(), _forHeight = new();
    private (float Scale, Vector2 Snap) _builtFor;
    private bool _listening;

    [Stored]
    [AllowNull]
    public string Value { get; set => ChangeMesh(ref field, value ?? ""); } = "";

    /// <summary>Without one, nothing is drawn.</summary>
    public Font? Font { get; set => ChangeMesh(ref field, value); } = Font.Default;

    /// <summary>The <see cref="Font"/> by its name, as templates store it.</summary>
    [Stored]
    public string? FontFamily { get => Font?.Family; set => Font = value is null ? null : Font.Named(value); }

    [Stored]
    public int Size { get; set => ChangeMesh(ref field, value); } = 28;

    [Stored]
    public FontStyle Style { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => ChangeMesh(ref field, value); } = Alignment.MiddleLeft;

    [Stored]
    public float LineSpacing { get; set => ChangeMesh(ref field, value); } = 1;

    /// <inheritdoc cref="TextSettings.RichText"/>
    [Stored]
    public bool RichText { get; set => ChangeMesh(ref field, value); } = true;

    /// <inheritdoc cref="TextSettings.Wrap"/>
    [Stored]
    public bool Wrap { get; set => ChangeMesh(ref field, value); } = true;

    /// <inheritdoc cref="TextSettings.Truncate"/>
    [Stored]
    public bool Truncate { get; set => ChangeMesh(ref field, value); }

    /// <inheritdoc cref="TextSettings.BestFit"/>
    [Stored]
    public bool BestFit { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public int MinSize { get; set => ChangeMesh(ref field, value); } = 10;

    [Stored]
    public int MaxSize { get; set => ChangeMesh(ref field, value); } = 40;

    /// <summary>The layout behind the mesh.</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>The layout's pixels for each unit of this element.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    public override Texture mainTexture => GlyphAtlas.Texture;

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public virtual float preferredWidth => Measure(_forWidth, Vector2.Zero, wrap: false).X;

    public virtual float preferredHeight => Measure(_forHeight, new(RectNode.Size.X, 0), Wrap).Y;

    /// <summary>Set while the mesh is being filled, when a rebuilt atlas is already accounted for.</summary>
    protected bool IgnoresAtlasRebuilds { get; set; }

    private protected override bool IsMeshStale => _builtFor != PixelGrid;

    /// <summary>How the screen's pixels lie under this element; glyphs placed for another grid would blur.</summary>
    private (float Scale, Vector2 Snap) PixelGrid => (PixelsPerUnit, SnapToPixel(Vector2.Zero));

    /// <summary>This element's settings for laying its text out in its rectangle.</summary>
    public TextSettings Settings() => new(Font ?? Font.Default, Size, Color, RectNode.Rect)
    {
        PixelsPerUnit = PixelsPerUnit,
        Style = Style,
        Alignment = Alignment,
        LineSpacing = LineSpacing,
        RichText = RichText,
        Wrap = Wrap,
        Truncate = Truncate,
        BestFit = BestFit,
        MinSize = MinSize,
        MaxSize = MaxSize,
    };

    protected override void PopulateMesh(VertexBuffer buffer)
    {
        if (Font is null)
            return;

        Layout.Arrange(Value, Settings());
        AddGlyphs(buffer, Layout.Vertices, Layout.Vertices.Count / 4);
    }

    /// <summary>
    /// Adds the first quads of a layout in this element's units, moved so that they fall on whole screen pixels.
    /// </summary>
    protected void AddGlyphs(VertexBuffer buffer, IReadOnlyList<Vertex> vertices, int quadCount)
    {
        if (quadCount == 0)
            return;

        float unitsPerPixel = 1 / PixelsPerUnit;
        var first = (Vector2)vertices[0].Position * unitsPerPixel;
        var snap = SnapToPixel(first) - first;
        if (snap == Vector2.Zero)
            snap = Vector2.Zero; // Equality is approximate, so this drops rounding noise.

        Span<Vertex> quad = stackalloc Vertex[4];
        for (int i = 0; i < quadCount * 4; i++)
        {
            quad[i % 4] = vertices[i] with { Position = vertices[i].Position * unitsPerPixel + snap };
            if (i % 4 == 3)
                buffer.AddQuad(quad);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!_listening)
            GlyphAtlas.Rebuilt += OnAtlasRebuilt;
        _listening = true;
    }

    protected override void OnDestroyed() => GlyphAtlas.Rebuilt -= OnAtlasRebuilt;

    private protected override void BuildMesh()
    {
        _builtFor = PixelGrid;
        base.BuildMesh();
    }

    private void OnAtlasRebuilt()
    {
        if (!IgnoresAtlasRebuilds)
            MarkMeshDirty();
    }

    private Vector2 Measure(TextLayout layout, Vector2 room, bool wrap)
    {
        var settings = Settings() with
        {
            Area = new(Vector2.Zero, room),
            Color = Color.White,
            Wrap = wrap,
            Truncate = false,
            BestFit = false,
        };
        layout.Arrange(Value, settings);
        return layout.Size / settings.PixelsPerUnit;
    }
}
