/*
 * Builds the quads for a sprite or a plain coloured rectangle. Setters that shape the mesh mark it
 * dirty through ChangeMesh, and the next CurrentMesh call runs BuildMesh, which notes the live
 * sprite and lets PopulateMesh choose slices, tiles, a filled part or one quad. The noted sprite
 * is compared with the live one, so losing the sprite or its texture also leads to a new mesh.
 */
namespace Tresk.Engine.UI;

/// <summary>Shows a sprite, or without one a plain colour.</summary>
public class Image : Graphic
{
    // Tiles grow rather than become this many to a side.
    private const int MostTiles = 64;

    private Sprite? _builtFrom;

    [Stored]
    public Sprite? Sprite { get; set => ChangeMesh(ref field, value); }

    [Stored]
    public ImageKind Kind { get; set => ChangeMesh(ref field, value); }

    /// <summary>How much of a filled image shows, from its left or bottom edge.</summary>
    [Stored]
    public float FillAmount { get; set => ChangeMesh(ref field, FloatMath.Clamp01(value)); } = 1;

    [Stored]
    public Axis FillAxis { get; set => ChangeMesh(ref field, value); }

    /// <summary>The sprite's pixels for each unit of the canvas, which sizes borders and tiles.</summary>
    [Stored]
    public float PixelsPerUnit { get; set => ChangeMesh(ref field, value > 0 ? value : 1); } = 1;

    public override Texture? mainTexture => LiveSprite?.Texture;

    internal override EngineObject? MeshSource => LiveSprite;

    private protected override bool IsMeshStale => _builtFrom != LiveSprite;

    private Sprite? LiveSprite => Sprite.IsAlive() && Sprite.Texture.IsAlive() ? Sprite : null;

    protected override void PopulateMesh(VertexBuffer buffer)
    {
        var area = RectNode.Rect;
        var sprite = LiveSprite;
        var uv = sprite?.OuterUv ?? new(0, 0, 1, 1);
        if (area.IsEmpty)
            return;

        // Slices and tiles need a sprite's measures, so without one these kinds end in the plain
        // rectangle; a filled image works either way.
        if (Kind == ImageKind.Sliced && sprite is not null)
            AddSlices(buffer, area, sprite);
        else if (Kind == ImageKind.Tiled && sprite is not null)
            AddTiles(buffer, area, sprite);
        else if (Kind == ImageKind.Filled)
            AddPart(buffer, area, uv, FillAxis == Axis.Horizontal ? new(FillAmount, 1) : new(1, FillAmount));
        else
            buffer.AddRect(area, Color, uv);
    }

    private protected override void BuildMesh()
    {
        // Noted before filling, so that an exception there does not leave the mesh counted as
        // stale.
        _builtFrom = LiveSprite;
        base.BuildMesh();
    }

    private void AddPart(VertexBuffer buffer, Rect area, Rect uv, Vector2 share) =>
        buffer.AddRect(new(area.Min, area.Size * share), Color, new(uv.Min, uv.Size * share));

    private void AddSlices(VertexBuffer buffer, Rect area, Sprite sprite)
    {
        // Borders become canvas units: 20 pixels at 2 pixels per unit are 10. Two borders of 30 in
        // a width of 40 shrink by 40/60 to 20 each; borders of zero divide to infinity, which the
        // minimum turns into 1.
        var border = sprite.Border / PixelsPerUnit;
        Vector2 near = new(border.X, border.Y), far = new(border.Z, border.W);

        // Borders that would overlap shrink to meet.
        var shrink = new Vector2(
            MathF.Min(1, area.Width / (near.X + far.X)), MathF.Min(1, area.Height / (near.Y + far.Y)));
        ReadOnlySpan<Vector2> lines = [area.Min, area.Min + near * shrink, area.Max - far * shrink, area.Max];
        ReadOnlySpan<Vector2> uvs = [sprite.OuterUv.Min, sprite.InnerUv.Min, sprite.InnerUv.Max, sprite.OuterUv.Max];
        // Cells run up each column in turn: cell 5 is column 1, row 2, the top middle. Empty ones,
        // as where a border is zero, add nothing.
        for (int cell = 0; cell < 9; cell++)
        {
            if (Cell(lines, cell / 3, cell % 3) is { IsEmpty: false } slice)
                buffer.AddRect(slice, Color, Cell(uvs, cell / 3, cell % 3));
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            Rect.FromCorners(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
    }

    private void AddTiles(VertexBuffer buffer, Rect area, Sprite sprite)
    {
        var tile = Vector2.Max(sprite.Area.Size / PixelsPerUnit, area.Size / MostTiles);
        for (int row = 0; row * tile.Y < area.Height; row++)
        {
            for (int column = 0; column * tile.X < area.Width; column++)
            {
                var corner = area.Min + tile * new Vector2(column, row);
                var room = area.Max - corner;
                // The last tile is cut, not squeezed: with tiles of 30 in a width of 100, the
                // fourth starts at 90 and shows a third of the sprite.
                var share = Vector2.Min(Vector2.One, new(room.X / tile.X, room.Y / tile.Y));
                AddPart(buffer, new(corner, tile), sprite.OuterUv, share);
            }
        }
    }
}
