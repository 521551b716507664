using Tresk.Engine;

namespace UIEffect;

/// <summary>
/// A soft halo behind an image: an enlarged copy of each quad, or a ring of the sprite's border around the whole.
/// </summary>
public class ImageHalo() : HaloEffect(new(6, 4))
{
    /// <summary>Without it, nothing is drawn.</summary>
    public Sprite? haloSprite;

    /// <summary>Draws the ring, provided that the sprite has a border.</summary>
    public bool useSlicedType;

    private static readonly Vector2[] Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private protected override Sprite? HaloSprite => haloSprite;

    /// <summary>The colour shows at once, the size at the graphic's next rebuild.</summary>
    public void SetColorAndSize(float r, float g, float b, float a, float x, float y)
    {
        (haloColor, expandSize) = (new(r, g, b, a), new(x, y));
        UpdateRender();
    }

    private protected override void AddHalo(List<Vertex> stream, List<Vertex> halo)
    {
        if (haloSprite is null)
            return;

        if (useSlicedType && haloSprite.Border != Vector4.Zero)
            AddRing(haloSprite, (Vector2)stream[0].Position, (Vector2)stream[^3].Position, halo);
        else
            AddEnlargedQuads(stream, halo, Corners);
    }

    private void AddRing(Sprite sprite, Vector2 low, Vector2 high, List<Vertex> halo)
    {
        ReadOnlySpan<Vector2> lines = [low - expandSize, low, high, high + expandSize];
        ReadOnlySpan<Vector2> uvs = [sprite.OuterUv.Min, sprite.InnerUv.Min, sprite.InnerUv.Max, sprite.OuterUv.Max];
        Span<Vertex> quad = stackalloc Vertex[4];
        for (int cell = 0; cell < 9; cell++)
        {
            for (int k = 0; k < 4; k++)
            {
                int column = cell / 3 + (int)Corners[k].X, row = cell % 3 + (int)Corners[k].Y;
                var corner = new Vector2(lines[column].X, lines[row].Y);
                quad[k] = new(corner, haloColor) { Uv1 = new Vector2(uvs[column].X, uvs[row].Y) };
            }

            // The middle cell lies under the image.
            if (cell != 4)
                AddQuad(halo, quad);
        }
    }
}
