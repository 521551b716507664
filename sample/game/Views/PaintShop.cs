using Tresk.Engine;
using Tresk.Engine.UI;

namespace Tresk.Sample;

/// <summary>A mesh effect of the game's own: colours an <see cref="Airframe"/>'s facets and smooths their edges.</summary>
public sealed class PaintShop : MeshEffect
{
    public Color Shadow = new(0.04f, 0.08f, 0.16f);
    public Color Hull = new(0.72f, 0.8f, 0.9f);
    public Color Glass = new(0.1f, 0.42f, 0.8f);

    public override void ModifyMesh(VertexBuffer buffer)
    {
        using var stream = ScratchList<Vertex>.Borrow();
        buffer.ReadStream(stream);
        buffer.Clear();
        for (int i = 0; i + 5 < stream.Count; i += 6)
        {
            // Only a halo's quads have a second UV set.
            Span<Vertex> quad = [stream[i], stream[i + 1], stream[i + 2], stream[i + 4]];
            if (quad[2].Uv1 == default)
                AddFacet(buffer, quad);
            else
                buffer.AddQuad(quad);
        }
    }

    private void AddFacet(VertexBuffer buffer, Span<Vertex> corners)
    {
        foreach (ref var corner in corners)
        {
            var paint = (Paint)corner.Uv0.Y switch { Paint.Hull => Hull, Paint.Glass => Glass, _ => (Color)corner.Color };
            corner.Color = Color.Lerp(Shadow, paint, corner.Uv0.X);
        }

        buffer.AddQuad(corners);
        for (int i = 0; i < 4; i++)
            AddFringe(buffer, corners[i], corners[(i + 1) % 4]);
    }

    /// <summary>Lets an edge fade out within one pixel of the screen.</summary>
    private void AddFringe(VertexBuffer buffer, Vertex from, Vertex to)
    {
        var along = (to.Position - from.Position).Normalized;
        var outwards = new Vector3(-along.Y, along.X, 0) * 0.8f / Node.LossyScale.X;
        buffer.AddQuad([from, Faded(from), Faded(to), to]);

        Vertex Faded(Vertex vertex) =>
            vertex with { Position = vertex.Position + outwards, Color = vertex.Color with { A = 0 } };
    }
}
