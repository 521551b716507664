using Tresk.Engine;
using Tresk.Engine.UI;

namespace UIEffect;

/// <summary>
/// What both halos share: extra quads behind the graphic's own, with the halo's sprite in their second UV set, and the
/// material that draws them.
/// </summary>
public abstract class HaloEffect : MeshEffect
{
    public Color haloColor = Color.White;

    /// <summary>How far the halo reaches beyond the graphic.</summary>
    public Vector2 expandSize;

    // Scratch streams of the one mesh step that runs at a time.
    private static readonly List<Vertex> vList = new(100);
    private static readonly List<Vertex> wList = new(200);

    private static readonly int HaloTexId = Shader.InputId("_HaloTex");
    private static readonly int HaloColorId = Shader.InputId("_HaloColor");
    private static readonly int HaloTrianglesId = Shader.InputId("_HaloTriangles");

    private Material? _material;

    private protected HaloEffect(Vector2 reach) => expandSize = reach;

    public Texture? HaloTex => HaloSprite?.Texture;

    private protected abstract Sprite? HaloSprite { get; }

    private Material? HaloMaterail =>
        _material ??= Shader.Find("Hidden/TextHalo") is { IsSupported: true } shader ? new(shader) : null;

    public override void ModifyMesh(VertexBuffer buffer)
    {
        if (!IsActiveAndEnabled || buffer.VertexCount <= 3)
            return;

        // The game may have supplied the sprite only after this halo was enabled.
        UpdateRender();
        buffer.ReadStream(vList);
        wList.Clear();
        AddHalo(vList, wList);

        // The shader tells the halo from the graphic by this count, as a halo without a sprite has no UVs of its own;
        // the material is this halo's alone, so every draw of it begins with the halo's triangles.
        _material?.SetFloat(HaloTrianglesId, wList.Count / 3);
        if (wList.Count == 0)
            return;

        wList.AddRange(vList);
        buffer.Clear();
        buffer.AddStream(wList);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (HaloMaterail is null)
        {
            Enabled = false;
            return;
        }

        RequestUv1();
        Graphic?.Material = _material;
        UpdateRender();
    }

    protected override void OnParentChanged() => RequestUv1();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Graphic?.Material = null;
        _material?.Destroy();
        _material = null;
    }

    private protected abstract void AddHalo(List<Vertex> stream, List<Vertex> halo);

    /// <summary>Gives the material the halo's sprite and colour; without a sprite the halo is left clear.</summary>
    private protected void UpdateRender()
    {
        var texture = HaloTex;
        _material?.SetTexture(HaloTexId, texture);
        _material?.SetColor(HaloColorId, texture.IsAlive() ? haloColor : Color.Clear);
    }

    /// <summary>Adds an enlarged copy of each quad of the stream that has a height.</summary>
    /// <param name="stream">The graphic's triangles, six vertices to a quad.</param>
    /// <param name="halo">Where the copies go.</param>
    /// <param name="corners">
    /// Where each of a quad's four corners lies, from (0, 0) at the bottom left to (1, 1).
    /// </param>
    private protected void AddEnlargedQuads(List<Vertex> stream, List<Vertex> halo, ReadOnlySpan<Vector2> corners)
    {
        var uv = HaloSprite?.OuterUv ?? default;
        for (int i = 0; i + 5 < stream.Count; i += 6)
        {
            Span<Vertex> quad = [stream[i], stream[i + 1], stream[i + 2], stream[i + 4]];
            if (quad[0].Position.Y == quad[2].Position.Y)
                continue;

            for (int k = 0; k < 4; k++)
            {
                quad[k].Position += (Vector3)((corners[k] * 2 - Vector2.One) * expandSize);
                quad[k].Uv1 = uv.Min + uv.Size * corners[k];
            }

            AddQuad(halo, quad);
        }
    }

    private protected static void AddQuad(List<Vertex> stream, ReadOnlySpan<Vertex> quad) =>
        stream.AddRange(quad[0], quad[1], quad[2], quad[2], quad[3], quad[0]);

    private void RequestUv1() => Graphic?.Canvas?.ExtraChannels |= ShaderChannels.Uv1;
}
